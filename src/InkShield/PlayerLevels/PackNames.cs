namespace InkShield.PlayerLevels;

/// <summary>
/// Which names a pack folder or a level file may have. A name is shown in the list, becomes a scene name and a key of
/// the save, and is handed to the level checker on its command line, so it keeps to plain words: letters, digits,
/// spaces and a few marks, nothing that walks out of the folder or means something to a shell or a file system.
/// </summary>
public static class PackNames
{
    public const int MaxLength = 64;

    private const string Marks = " -_.'()!&+";

    /// <summary>Null when <paramref name="name"/> is fine, else why not, in words for the list.</summary>
    public static string? Problem(string name)
    {
        if (name.Length == 0)
        {
            return "the name is empty";
        }

        if (name.Length > MaxLength)
        {
            return $"the name is longer than {MaxLength} characters";
        }

        if (name.Trim() != name || name.StartsWith('.') || name.EndsWith('.'))
        {
            return "the name starts or ends with a space or a dot";
        }

        return name.Where(c => !char.IsLetterOrDigit(c) && !Marks.Contains(c)).Select(c => (char?)c).FirstOrDefault() is { } bad
            ? $"the name holds '{Shown(bad)}', which a name in a pack may not"
            : null;
    }

    /// <summary>The name as the list may show it: what cannot be printed becomes '?', and a long one is cut.</summary>
    public static string Printable(string name)
    {
        var shown = new string([.. name.Take(MaxLength).Select(c => char.IsControl(c) || char.IsSurrogate(c) ? '?' : c)]);
        return name.Length > MaxLength ? shown + "..." : shown;
    }

    private static string Shown(char c) => char.IsControl(c) || char.IsWhiteSpace(c) ? $"U+{(int)c:X4}" : c.ToString();
}
