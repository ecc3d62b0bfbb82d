using InkShield.PlayerLevels;

namespace InkShield.LevelCheck;

/// <summary>The layout files of a content folder by name, as a player's pack holds them: proof marks are not levels.</summary>
public static class PackFiles
{
    /// <summary>The names in order; a name a pack may not have is left out with a line saying why (the game refuses it too).</summary>
    public static IReadOnlyList<string> Names(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return [];
        }

        var names = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder, "*" + PackLevelReader.Extension).Order(StringComparer.Ordinal))
        {
            if (file.EndsWith(ProofMark.Extension, StringComparison.Ordinal))
            {
                continue;
            }

            var name = Path.GetFileName(file)[..^PackLevelReader.Extension.Length];
            if (PackNames.Problem(name) is { } problem)
            {
                Console.Error.WriteLine($"{PackNames.Printable(name)}: left out: {problem}");
                continue;
            }

            names.Add(name);
        }

        return names;
    }
}
