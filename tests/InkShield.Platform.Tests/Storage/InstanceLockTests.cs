using System.Diagnostics;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

/// <summary>One running copy per save folder, held by the operating system for the holder's life only.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ASecondCopyIsRefusedUntilTheFirstLetsGo()
    {
        var first = InstanceLock.TryAcquire(folder.FolderPath);
        Assert.NotNull(first);

        Assert.Null(InstanceLock.TryAcquire(folder.FolderPath));

        first.Dispose();
        using var next = InstanceLock.TryAcquire(folder.FolderPath);
        Assert.NotNull(next);
    }

    /// <summary>A first launch: the player's folder is made for the lock, which holds as in a folder that was there.</summary>
    [Fact]
    public void AMissingFolderIsMadeAndLocked()
    {
        var missing = Path.Combine(folder.FolderPath, "data", "InkShield");

        using var first = InstanceLock.TryAcquire(missing);

        Assert.True(File.Exists(Path.Combine(missing, InstanceLock.FileName)), "no lock file was made in the new folder");
        Assert.Null(InstanceLock.TryAcquire(missing));
    }

    [Fact]
    public void ACopyThatDiesLetsGoOfTheLock()
    {
        // flock(1) takes the same lock from another process (only it holds the lock, not the command it runs), which is then killed as a crash would end it.
        using var holder = Process.Start("flock", ["--exclusive", "--close", Path.Combine(folder.FolderPath, InstanceLock.FileName), "sleep", "60"]);
        WaitUntil("the other process never took the lock", () =>
        {
            using var probe = InstanceLock.TryAcquire(folder.FolderPath);
            return probe is null;
        });

        holder.Kill();
        holder.WaitForExit();

        // flock's child may still share the lock for the moment between its fork and closing it.
        WaitUntil("the lock stayed taken after its holder died", () =>
        {
            using var after = InstanceLock.TryAcquire(folder.FolderPath);
            return after is not null;
        });
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMadeDoesNotStopTheGame()
    {
        File.WriteAllText(folder.File("blocked"), "a file where the save folder should be");

        using var instance = InstanceLock.TryAcquire(folder.File("blocked"));

        Assert.NotNull(instance);
    }

    private static void WaitUntil(string otherwise, Func<bool> done)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), otherwise);
            Thread.Sleep(20);
        }
    }
}
