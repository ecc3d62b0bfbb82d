/*
 * Runs the log sink and the preference store against a 256 KB tmpfs, so that running out of space
 * is real and quick to reach. The constructor mounts it on a directory inside the temporary
 * folder, and Dispose unmounts it before that folder is deleted. Fixture and test attributes both
 * go by RootOnly.Reason, so where mounting is not possible nothing is mounted and the tests are
 * skipped.
 */
using System.Diagnostics;
using InkShield.Platform.Logging;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

/// <summary>
/// A disk that fills up: a small memory file system mounted for the test (root on Linux only; skipped elsewhere). Logging
/// never throws and stops at its cap; a save that does not fit keeps the old file.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly string mounted;

    public FullDiskTests()
    {
        var point = Directory.CreateDirectory(folder.File("disk")).FullName;
        mounted = point;
        if (RootOnly.Reason is null)
        {
            Assert.True(Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", point), "a small memory file system could not be mounted");
        }
    }

    public void Dispose()
    {
        if (RootOnly.Reason is null)
        {
            // Must come before the folder's recursive delete, which cannot remove a directory that
            // is still a mount point.
            Run("umount", mounted);
        }

        folder.Dispose();
    }

    /// <summary>
    /// The second cap, 64 &lt;&lt; 10 = 65,536 bytes, is a quarter of the 262,144-byte disk, so it
    /// is reached with space to spare.
    /// </summary>
    public static TheoryData<string, long> Logs => new()
    {
        { "the disk fills before the log's cap", FileLogSink.MaxBytes },
        { "the cap comes first", 64 << 10 },
    };

    [RootTheory]
    [MemberData(nameof(Logs))]
    public void TheLogNeverThrowsAndNeverGrowsPastItsCap(string when, long cap)
    {
        using var sink = new FileLogSink(Path.Combine(mounted, "InkShield.log"), cap);
        Log.Process.Add(sink);
        try
        {
            // At 55 characters or more a line, 20,000 lines come to over 1 MB, well past the
            // disk's size.
            for (var i = 0; i < 20_000; i++)
            {
                Log.Warning($"line {i}: a hook failed with the same message every frame");
            }
        }
        finally
        {
            Log.Process.Remove(sink);
        }

        Assert.True(new FileInfo(Path.Combine(mounted, "InkShield.log")).Length <= cap, when);
    }

    [RootFact]
    public void ALaunchOnAFullDiskStartsAndASaveThatDoesNotFitKeepsTheOldFile()
    {
        var save = Path.Combine(mounted, "prefs.json");
        var store = new FilePreferenceStore(save);
        store.SetInt("coins", 1234);
        store.Save();
        // Filled only after the first save, so that a good file with 1234 coins is already there
        // to be kept.
        FillDisk(Path.Combine(mounted, "filler"));

        using var log = new FileLogSink(Path.Combine(mounted, "InkShield.log"));
        log.Write(LogLevel.Info, "a line that does not fit");
        var reloaded = new FilePreferenceStore(save);
        reloaded.SetString("big", new string('x', 100_000));
        reloaded.Save();

        Assert.Equal(1234, new FilePreferenceStore(save).GetInt("coins"));
    }

    /// <summary>Writes until not one more byte fits.</summary>
    private static void FillDisk(string path)
    {
        // Without a buffer each write goes straight to the disk, so a full disk shows in that call
        // and not later in Dispose.
        using var filler = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        // Blocks of 4096 bytes take up the bulk in at most 64 writes, then single bytes use what
        // is left. Only the IOException ends each inner loop.
        foreach (var size in (int[])[4096, 1])
        {
            try
            {
                while (true)
                {
                    filler.Write(new byte[size]);
                }
            }
            catch (IOException)
            {
                // Full for writes of this size: on to smaller ones.
            }
        }
    }

    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // A program that cannot be started counts as failed, like a non-zero exit code. The
            // constructor asserts on the result; Dispose ignores it.
            return false;
        }
    }
}
