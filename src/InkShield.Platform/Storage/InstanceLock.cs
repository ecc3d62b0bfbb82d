using Microsoft.Win32.SafeHandles;

namespace InkShield.Platform.Storage;

/// <summary>
/// One running copy per save folder: a lock on a file in the folder, which the operating system lets go of when the
/// holder exits or dies, so a crashed copy never blocks the next launch. Two copies on one save would each write
/// their own progress over the other's.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "InkShield.lock";

    private readonly SafeFileHandle? handle;

    private InstanceLock(SafeFileHandle? handle) => this.handle = handle;

    /// <summary>The lock, or null when another copy holds it. A folder where no lock can be made gets a lock that holds nothing (nothing can be saved there either).</summary>
    public static InstanceLock? TryAcquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            try
            {
                return new InstanceLock(Open(path));
            }
            catch (DirectoryNotFoundException)
            {
                // The folder is made only when it is missing (a first launch): looking for it first costs every launch.
                Directory.CreateDirectory(folder);
                return new InstanceLock(Open(path));
            }
        }
        catch (IOException) when (File.Exists(path) && !IsWritableFolderProblem(folder))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new InstanceLock(null);
        }
    }

    public void Dispose() => handle?.Dispose();

    // An exclusive share is an advisory lock on Unix and a sharing lock on Windows; the file is never written, so a link
    // under its name does no harm. A bare handle: a stream's first use costs a launch more, and none is needed.
    private static SafeFileHandle Open(string path) => File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

    /// <summary>A lock file that exists but cannot be opened is held by another copy, unless the folder itself refuses writing.</summary>
    private static bool IsWritableFolderProblem(string folder)
    {
        try
        {
            using (File.Create(Path.Combine(folder, $"{FileName}.probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose))
            {
            }

            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
