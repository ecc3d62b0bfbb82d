/*
 * Starts flock as a separate process and returns from the constructor only once the lock is seen
 * to be held.
 */
using System.Diagnostics;
using InkShield.Platform.Storage;

namespace InkShield.Tests.Window;

/// <summary>The game's instance lock on a folder held by another process (flock(1)), as a running copy holds it.</summary>
public sealed class ForeignLockHolder : IDisposable
{
    private readonly Process holder;

    public ForeignLockHolder(string folder)
    {
        // With --close the sleep does not inherit the lock, so killing flock alone frees it.
        holder = Process.Start("flock", ["--exclusive", "--close", Path.Combine(folder, InstanceLock.FileName), "sleep", "60"])!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (InstanceLock.TryAcquire(folder) is { } free)
        {
            // Getting the lock means flock has not; it is released at once so flock can take it.
            free.Dispose();
            if (DateTime.UtcNow >= deadline)
            {
                Dispose();
                throw new InvalidOperationException("flock never took the lock");
            }

            System.Threading.Thread.Sleep(20);
        }
    }

    public void Dispose()
    {
        if (!holder.HasExited)
        {
            holder.Kill();
        }

        holder.WaitForExit();
        holder.Dispose();
    }
}
