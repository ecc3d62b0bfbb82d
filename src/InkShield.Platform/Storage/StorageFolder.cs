namespace InkShield.Platform.Storage;

/// <summary>The per-user data folder the save, its backup and the analytics file live in.</summary>
public static class StorageFolder
{
    /// <summary>
    /// LocalApplicationData/InkShield, that is $XDG_DATA_HOME/InkShield (or ~/.local/share/InkShield) on Linux.
    /// Not verified: on a fresh account that folder does not exist yet, and the verified look-up would answer an
    /// empty path, putting the save in whatever folder the game was started from.
    /// </summary>
    public static string Default =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "InkShield");
}
