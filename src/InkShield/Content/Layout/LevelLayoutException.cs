namespace InkShield.Content.Layout;

/// <summary>A layout file that cannot be played: names the file, the field and the reason.</summary>
public sealed class LevelLayoutException(string file, string field, string reason)
    : Exception($"{file}: {field}: {reason}")
{
    public string File { get; } = file;

    public string Field { get; } = field;

    public string Reason { get; } = reason;
}
