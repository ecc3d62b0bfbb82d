namespace InkShield.Platform.Storage;

/// <summary>
/// The game's word on a stored text: null when <paramref name="value"/> is fine under <paramref name="key"/>, else why
/// not. A refused text is skipped like an entry of the wrong type and makes the file count as damaged.
/// </summary>
public delegate string? PreferenceValueCheck(string key, string value);
