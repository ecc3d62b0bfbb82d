using System.Text.Json;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Storage;

/// <summary>
/// The preference store on disk: one JSON file, <c>{"ints":{..},"strings":{..}}</c>, read once when the store is made.
/// Writes change memory at once; <see cref="Save"/> replaces the file atomically and keeps the replaced one as the backup.
/// A file that cannot be read is set aside under a time-stamped name and reported, then the backup is tried. A file that
/// reads but is damaged (entries skipped, or keys missing that the backup holds) gives way to a whole backup and is set
/// aside too, so the first save cannot turn it into the backup. Neither loading nor saving throws on a bad file or disk.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceContent content;
    private readonly PreferenceValueCheck valueCheck;
    private bool saveFailureReported;
    private bool savesHeld;
    private bool saveDue;

    /// <param name="valueCheck">The game's check of stored texts (lists it must be able to read back); none accepts every text.</param>
    public FilePreferenceStore(string? path = null, PreferenceValueCheck? valueCheck = null)
    {
        FilePath = path ?? DefaultPath;
        this.valueCheck = valueCheck ?? (static (_, _) => null);
        content = Load();
    }

    public static string DefaultPath => Path.Combine(StorageFolder.Default, "prefs.json");

    /// <summary>Raised with the reason the first time a save fails in this process (a full disk, a folder that cannot be written).</summary>
    public event Action<string>? SaveFailed;

    public string FilePath { get; }

    /// <summary>The last good file, kept by every save.</summary>
    public string BackupPath => FilePath + ".bak";

    public int GetInt(string key) => content.Ints.GetValueOrDefault(key);

    public void SetInt(string key, int value) => content.Ints[key] = value;

    public string GetString(string key) => content.Strings.GetValueOrDefault(key) ?? string.Empty;

    public void SetString(string key, string value) => content.Strings[key] = value;

    public bool HasKey(string key) => content.Ints.ContainsKey(key) || content.Strings.ContainsKey(key);

    public void Save()
    {
        if (savesHeld)
        {
            saveDue = true;
            return;
        }

        try
        {
            AtomicFile.Write(FilePath, Text(), BackupPath);
        }
        catch (Exception e)
        {
            // Whatever the disk or the text does, the game plays on with its progress in memory and tries again at the next save.
            Log.Warning($"Preferences file \"{FilePath}\" could not be saved ({e.Message})");
            if (!saveFailureReported)
            {
                saveFailureReported = true;
                SaveFailed?.Invoke(e.Message);
            }
        }
    }

    /// <summary>
    /// Until <see cref="ReleaseSaves"/>, a save only marks the store as due: a window host holds the saves asked for
    /// while its first frame is made (the launch's own), so the frame shows without waiting for the disk.
    /// </summary>
    public void HoldSaves() => savesHeld = true;

    /// <summary>Ends a <see cref="HoldSaves"/>, writing the store now when a save was asked for meanwhile.</summary>
    public void ReleaseSaves()
    {
        savesHeld = false;
        if (saveDue)
        {
            saveDue = false;
            Save();
        }
    }

    private byte[] Text() => JsonSerializer.SerializeToUtf8Bytes(content, PreferenceJsonContext.Default.PreferenceContent);

    private PreferenceContent Load()
    {
        var main = File.Exists(FilePath) ? PreferenceFileReader.Read(FilePath, valueCheck) : null;
        if (main is { Content: null })
        {
            SetAside(FilePath, "unreadable", main.Reason);
        }

        if (main is { Whole: true, Content: { } whole } && !File.Exists(BackupPath))
        {
            return whole;
        }

        var backup = File.Exists(BackupPath) ? PreferenceFileReader.Read(BackupPath, valueCheck) : null;
        if (main?.Content is { } readable)
        {
            if (backup is not { Whole: true } || (main.Whole && HoldsEveryKey(readable, backup.Content!)))
            {
                return readable;
            }

            var missing = main.Whole ? "lacks keys its backup holds" : "is damaged";
            SetAside(FilePath, "damaged", $"it {missing}; the whole backup is used instead");
            Log.Warning($"Preferences read from the backup \"{BackupPath}\"");
            return backup.Content!;
        }

        if (backup is { Content: { } fallback })
        {
            Log.Warning($"Preferences read from the backup \"{BackupPath}\"");
            return fallback;
        }

        if (backup is not null)
        {
            SetAside(BackupPath, "unreadable", backup.Reason);
        }

        return new PreferenceContent();
    }

    private static bool HoldsEveryKey(PreferenceContent file, PreferenceContent backup) =>
        backup.Ints.Keys.All(file.Ints.ContainsKey) && backup.Strings.Keys.All(file.Strings.ContainsKey);

    /// <summary>Moves a file the game will not use out of the way so the next save cannot make it the backup, and keeps it for a look.</summary>
    private static void SetAside(string path, string label, string reason)
    {
        var stamp = $"{path}.{label}-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        var aside = stamp;
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{stamp}-{n}";
        }

        try
        {
            File.Move(path, aside);
            Log.Warning($"Preferences file \"{path}\" is {label} ({reason}); set aside as \"{aside}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file \"{path}\" is {label} ({reason}) and could not be set aside ({e.Message})");
        }
    }
}
