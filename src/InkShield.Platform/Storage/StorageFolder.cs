namespace InkShield.Platform.Storage;

/// <summary>The per-user data folder the save, its backup and the analytics file live in.</summary>
public static class StorageFolder
{
    /// <summary>LocalApplicationData/InkShield, that is $XDG_DATA_HOME/InkShield (or ~/.local/share/InkShield) on Linux.</summary>
    /// <remarks>Not verified: on a fresh machine the folder may not exist yet, and a verified look-up would then give
    /// an empty path, putting the save in the working directory. The stores create the folder when they write.</remarks>
    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "InkShield");
}
