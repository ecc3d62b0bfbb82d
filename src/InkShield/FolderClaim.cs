using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield;

/// <summary>
/// The running copy's hold on the player's folder: the instance lock first, then the session's log file. Taken on the
/// thread that readies the game while the window opens; the lines written before are kept and go first into the file.
/// </summary>
public sealed class FolderClaim(string folder) : IDisposable
{
    public const string LogFileName = "InkShield.log";

    private InstanceLock? instance;

    /// <summary>The session's log: a player has no console, so the last session's whole log stays beside the save.</summary>
    public FileLogSink LogFile { get; } = FileLogSink.OpenedLater(Path.Combine(folder, LogFileName));

    /// <summary>
    /// Takes the lock, then makes the log file: a second copy must neither wipe the first one's log nor write its older
    /// progress over the first one's.
    /// </summary>
    /// <exception cref="AlreadyRunningException">Another copy holds the lock.</exception>
    public void Take()
    {
        instance = InstanceLock.TryAcquire(folder) ?? throw new AlreadyRunningException();
        LogFile.Open();
    }

    public void Dispose()
    {
        LogFile.Dispose();
        instance?.Dispose();
    }
}
