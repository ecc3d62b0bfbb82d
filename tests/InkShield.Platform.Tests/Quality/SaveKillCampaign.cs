using System.Diagnostics;
using InkShield.Platform.Storage;
using InkShield.Platform.Tests.Storage;
using static System.FormattableString;

namespace InkShield.Platform.Tests.Quality;

/// <summary>
/// Kills the save loop (<see cref="SaveLoopProgram"/>, a child process) with SIGKILL at random moments, over and over,
/// and checks after every kill that the store loads whole and holds the last generation saved or the one being saved.
/// The bench's "save-kill" mode runs it at full size.
/// </summary>
public static class SaveKillCampaign
{
    /// <summary>The outcome: kills done and the description of every one that left a bad store.</summary>
    public sealed record Result(int Kills, IReadOnlyList<string> Failures, int UnreadableFiles, IReadOnlyList<string> Warnings);

    public static Result Run(string folder, int kills, int lanes, int seed = 0)
    {
        using var log = new LogCapture();
        var failures = new List<string>[lanes];
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            failures[lane] = [];
            var path = Path.Combine(folder, Invariant($"lane {lane}"), "prefs.json");
            var random = new Random(seed + lane);
            for (var kill = lane; kill < kills; kill += lanes)
            {
                var lastReported = KillDuringSaves(path, random);
                var loaded = SaveLoopState.Read(new FilePreferenceStore(path));
                // The first save has no file to keep yet; after that the backup is one whole generation, never a later one.
                var backup = File.Exists(path + ".bak") ? SaveLoopState.Read(new FilePreferenceStore(path + ".bak")) : 0;
                if ((loaded != lastReported && loaded != lastReported + 1) || backup < 0 || backup > loaded)
                {
                    failures[lane].Add(Invariant($"lane {lane}, kill {kill}: saved {lastReported}, loaded {loaded}, backup {backup}"));
                }
            }
        });

        var unreadable = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count(f => f.Contains(".unreadable-", StringComparison.Ordinal));
        return new Result(kills, [.. failures.SelectMany(f => f)], unreadable, log.Warnings);
    }

    /// <summary>Runs the child until it has saved at least once, kills it a moment later, and returns the last generation it reported saved.</summary>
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
