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

    [Fact]
    public void ACopyThatDiesLetsGoOfTheLock()
    {
        // flock(1) takes the same lock from another process (only it holds the lock, not the command it runs), which is then killed as a crash would end it.
        using var holder = Process.Start("flock", ["--exclusive", "--close", Path.Combine(folder.FolderPath, InstanceLock.FileName), "sleep", "60"]);
        WaitUntil(() =>
        {
            using var probe = InstanceLock.TryAcquire(folder.FolderPath);
            return probe is null;
        });

        holder.Kill();
        holder.WaitForExit();

        using var after = InstanceLock.TryAcquire(folder.FolderPath);
        Assert.NotNull(after);
    }

    [Fact]
    public void AFolderWhereNoLockCanBeMadeDoesNotStopTheGame()
    {
        File.WriteAllText(folder.File("blocked"), "a file where the save folder should be");

        using var instance = InstanceLock.TryAcquire(folder.File("blocked"));

        Assert.NotNull(instance);
    }

    private static void WaitUntil(Func<bool> held)
    {
        var watch = Stopwatch.StartNew();
        while (!held())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the other process never took the lock");
            Thread.Sleep(20);
        }
    }
}
