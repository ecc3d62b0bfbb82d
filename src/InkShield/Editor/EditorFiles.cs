using System.Globalization;
using InkShield.Platform.Core;
using InkShield.Platform.Storage;

namespace InkShield.Editor;

/// <summary>
/// Where players' levels live: each pack a folder <c>packs/&lt;pack name&gt;/</c> in the save folder, one layout
/// file <c>&lt;level name&gt;.json</c> per level, in the shipped levels' format. The editor makes the levels of
/// <see cref="MyLevels"/>. A level marked ready has its passed proof beside it (<c>&lt;level name&gt;.proof.json</c>).
/// </summary>
public sealed class EditorFiles(string saveFolder)
{
    public const string MyLevels = "My levels";

    private const string LayoutExtension = ".json";

    public string PacksFolder => Path.Combine(saveFolder, "packs");

    public string MyLevelsFolder => PackFolder(MyLevels);

    /// <summary>The engine's own (a test sets one), else beside the engine's save file, else the player's data folder.</summary>
    public static EditorFiles For(Engine engine)
    {
        if (engine.TryService<EditorFiles>() is { } set)
        {
            return set;
        }

        var folder = engine.TryService<IPreferenceStore>() is FilePreferenceStore store
            ? Path.GetDirectoryName(Path.GetFullPath(store.FilePath))!
            : StorageFolder.Default;
        var files = new EditorFiles(folder);
        engine.SetService(files);
        return files;
    }

    public string PackFolder(string pack) => Path.Combine(PacksFolder, pack);

    public string LevelFile(string level) => Path.Combine(MyLevelsFolder, level + LayoutExtension);

    /// <summary>The levels of "My levels" by name, the folder made when it is missing.</summary>
    public IReadOnlyList<string> MyLevelNames()
    {
        Directory.CreateDirectory(MyLevelsFolder);
        return [.. Directory.EnumerateFiles(MyLevelsFolder, "*" + LayoutExtension)
            .Where(f => f.EndsWith(LayoutExtension, StringComparison.Ordinal))
            .Select(Path.GetFileNameWithoutExtension)
            .Order(StringComparer.OrdinalIgnoreCase)!];
    }

    /// <summary>"My level N" with the lowest N no level has yet.</summary>
    public string NewLevelName()
    {
        var taken = MyLevelNames().ToHashSet(StringComparer.OrdinalIgnoreCase);
        return Enumerable.Range(1, taken.Count + 1)
            .Select(n => string.Create(CultureInfo.InvariantCulture, $"My level {n}"))
            .First(name => !taken.Contains(name));
    }
}
