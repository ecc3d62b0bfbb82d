namespace InkShield.Platform.Storage;

/// <summary>What the preference file holds: one map of integers and one of texts.</summary>
internal sealed class PreferenceContent
{
    public Dictionary<string, int> Ints { get; init; } = [];

    public Dictionary<string, string> Strings { get; init; } = [];
}
