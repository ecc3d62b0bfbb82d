using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield;

/// <summary>
/// The running copy's hold on the player's folder: the instance lock first, then the session's log file. Both are taken
/// on the thread that readies the game while the window opens (which waits for the lock, not for the file); the lines
/// written before are kept and go first into the file.
/// </summary>
public sealed class FolderClaim(string folder) : IDisposable
{
    public const string LogFileName = "InkShield.log";

    private InstanceLock? instance;

    /// <summary>The session's log: a player has no console, so the last session's whole log stays beside the save.</summary>
    public FileLogSink LogFile { get; } = FileLogSink.OpenedLater(Path.Combine(folder, LogFileName));

    /// <summary>Takes the lock: a second copy must neither wipe the first one's log nor write its older progress over the first one's.</summary>
    /// <exception cref="AlreadyRunningException">Another copy holds the lock.</exception>
    public void Lock() => instance = InstanceLock.TryAcquire(folder) ?? throw new AlreadyRunningException();

    /// <summary>Makes the log file, once the lock is held.</summary>
    public void OpenLog()
    {
        if (instance is null)
        {
            throw new InvalidOperationException("The log file is made only by the copy that holds the lock.");
        }

        LogFile.Open();
    }

    public void Dispose()
    {
        LogFile.Dispose();
        instance?.Dispose();
    }
}
