using System.Text.Json;
using InkShield.Platform.Logging;

namespace InkShield.Platform.Storage;

/// <summary>
/// The preference store on disk: one JSON file, <c>{"ints":{..},"strings":{..}}</c>, read once when the store is made.
/// Writes change memory at once; <see cref="Save"/> replaces the file atomically and keeps the replaced one as the backup.
/// A file that cannot be read is set aside under a time-stamped name and reported, then the backup is tried;
/// the game starts with whatever could be read. Neither loading nor saving throws on a bad file or disk.
/// </summary>
public sealed class FilePreferenceStore : IPreferenceStore
{
    private readonly PreferenceContent content;

    public FilePreferenceStore(string? path = null)
    {
        FilePath = path ?? DefaultPath;
        content = Load();
    }

    public static string DefaultPath => Path.Combine(StorageFolder.Default, "prefs.json");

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
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(content, PreferenceJsonContext.Default.PreferenceContent), BackupPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file \"{FilePath}\" could not be saved ({e.Message})");
        }
    }

    private PreferenceContent Load()
    {
        if (ReadOrSetAside(FilePath) is { } main)
        {
            return main;
        }

        if (ReadOrSetAside(BackupPath) is { } backup)
        {
            Log.Warning($"Preferences read from the backup \"{BackupPath}\"");
            return backup;
        }

        return new PreferenceContent();
    }

    private static PreferenceContent? ReadOrSetAside(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        var read = PreferenceFileReader.Read(path, out var reason);
        if (read is null)
        {
            SetAside(path, reason);
        }

        return read;
    }

    /// <summary>Moves an unreadable file out of the way so the next save cannot make it the backup, and keeps it for a look.</summary>
    private static void SetAside(string path, string reason)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        for (var n = 1; File.Exists(aside); n++)
        {
            aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}-{n}";
        }

        try
        {
            File.Move(path, aside);
            Log.Warning($"Preferences file \"{path}\" is unreadable ({reason}); set aside as \"{aside}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file \"{path}\" is unreadable ({reason}) and could not be set aside ({e.Message})");
        }
    }
}
