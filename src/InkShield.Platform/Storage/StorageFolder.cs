namespace InkShield.Platform.Storage;

/// <summary>The per-user data folder the save, its backup and the analytics file live in.</summary>
public static class StorageFolder
{
    /// <summary>LocalApplicationData/InkShield, that is $XDG_DATA_HOME/InkShield (or ~/.local/share/InkShield) on Linux.</summary>
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "InkShield");
}
