using System.Diagnostics;
using InkShield.Platform.Storage;

namespace InkShield.Platform.Tests.Storage;

public sealed class AtomicSaveTests : IDisposable
{
    private const int Kills = 200;
    private const int Lanes = 8;

    private readonly TempFolder folder = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void AStoreKilledInTheMiddleOfSavingAlwaysLoadsTheOldOrTheNewState()
    {
        // Each lane kills its own child process over and over, at a random moment of its save loop.
        var outcomes = new List<string>[Lanes];
        Parallel.For(0, Lanes, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, lane =>
        {
            outcomes[lane] = [];
            var path = Path.Combine(folder.FolderPath, $"lane {lane}", "prefs.json");
            var random = new Random(lane);
            for (var kill = 0; kill < Kills / Lanes; kill++)
            {
                var lastReported = KillDuringSaves(path, random);
                var loaded = SaveLoopState.Read(new FilePreferenceStore(path));
                // The first save has no file to keep yet; after that the backup is one whole generation, never a later one.
                var backup = File.Exists(path + ".bak") ? SaveLoopState.Read(new FilePreferenceStore(path + ".bak")) : 0;
                if ((loaded != lastReported && loaded != lastReported + 1) || backup < 0 || backup > loaded)
                {
                    outcomes[lane].Add($"lane {lane}, kill {kill}: saved {lastReported}, loaded {loaded}, backup {backup}");
                }
            }
        });

        Assert.Empty(outcomes.SelectMany(o => o));
        Assert.Empty(log.Warnings);
        Assert.DoesNotContain(Directory.EnumerateFiles(folder.FolderPath, "*", SearchOption.AllDirectories), f => f.Contains(".unreadable-", StringComparison.Ordinal));
    }

    /// <summary>Runs the child until it has saved at least once, kills it with SIGKILL a moment later, and returns the last generation it reported saved.</summary>
    private static int KillDuringSaves(string path, Random random)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(typeof(SaveLoopProgram).Assembly.Location);
        start.ArgumentList.Add(SaveLoopProgram.Mode);
        start.ArgumentList.Add(path);
        using var child = Process.Start(start)!;
        var reported = new List<string> { child.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The save loop ended before its first save.") };
        Thread.Sleep(random.Next(0, 12));
        child.Kill();
        child.WaitForExit();
        reported.AddRange(child.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        return reported.Max(int.Parse);
    }

    private static string DotnetHost() => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
