using InkShield.Platform.Core;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield.PlayerLevels;

/// <summary>
/// The player's packs: every folder under <c>&lt;save folder&gt;/packs/</c>, each holding one layout file per level. Read
/// afresh whenever the list opens, so a folder dropped in while the game runs shows up. A folder that is a link, or
/// has a name with tricks in it, is listed as refused; a folder with a flood of files is read only up to a cap.
/// </summary>
public sealed class PackShelf(string saveFolder)
{
    public const string FolderName = "packs";

    /// <summary>Far more than anyone shares, few enough that the list opens at once.</summary>
    public const int MaxPacks = 100;

    public const int MaxLevelsPerPack = 200;

    /// <summary>How many entries of one folder are looked at, whatever they are.</summary>
    public const int MaxEntries = 2000;

    public string Folder { get; } = Path.Combine(saveFolder, FolderName);

    /// <summary>The engine's own (a test sets one), else beside the engine's save file, else in the player's data folder.</summary>
    public static PackShelf For(Engine engine)
    {
        if (engine.TryService<PackShelf>() is { } set)
        {
            return set;
        }

        var shelf = new PackShelf(engine.TryService<IPreferenceStore>() is FilePreferenceStore store
            ? Path.GetDirectoryName(Path.GetFullPath(store.FilePath))!
            : StorageFolder.Default);
        engine.SetService(shelf);
        return shelf;
    }

    public IReadOnlyList<PlayerPack> Read()
    {
        try
        {
            if (!Directory.Exists(Folder))
            {
                return [];
            }

            return [.. Directory.EnumerateDirectories(Folder).Take(MaxPacks).Order(NaturalOrder.Instance).Select(ReadPack)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The packs folder {Folder} cannot be read: {e.Message}");
            return [];
        }
    }

    private static PlayerPack ReadPack(string folder)
    {
        var name = Path.GetFileName(folder);
        if (PackNames.Problem(name) is { } problem)
        {
            return Refused(folder, PackNames.Printable(name), problem);
        }

        if (new DirectoryInfo(folder).LinkTarget is not null)
        {
            return Refused(folder, name, "the folder is a link; copy the pack's folder in instead");
        }

        try
        {
            var entries = Directory.EnumerateFiles(folder).Take(MaxEntries + 1).ToList();
            var files = entries.Take(MaxEntries).Where(IsLayoutFile).Order(NaturalOrder.Instance).ToList();
            var note = entries.Count > MaxEntries || files.Count > MaxLevelsPerPack
                ? $"only the first {Math.Min(files.Count, MaxLevelsPerPack)} levels are read: a pack may hold {MaxLevelsPerPack}"
                : null;
            return new PlayerPack(name, folder, [.. files.Take(MaxLevelsPerPack).Select(f => PackLevelReader.Read(name, folder, f))], note);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Refused(folder, name, e.Message);
        }
    }

    /// <summary>A level's layout, not the proof kept beside it.</summary>
    private static bool IsLayoutFile(string path) =>
        path.EndsWith(PackLevelReader.Extension, StringComparison.Ordinal) && !path.EndsWith(ProofMark.Extension, StringComparison.Ordinal);

    private static PlayerPack Refused(string folder, string name, string reason)
    {
        Log.Warning($"Player pack {name} refused: {reason}");
        return new PlayerPack(name, folder, [], "cannot be played: " + reason);
    }
}
