namespace InkShield.Bench.Quality;

/// <summary>
/// The long-running quality runs, one mode each: dotnet run -c Release --project bench/InkShield.Bench -- &lt;mode&gt; [count].
/// Each prints its figure and returns a non-zero exit code when a check failed.
/// </summary>
public static class QualityHarness
{
    private static readonly Dictionary<string, Func<string[], int>> Modes = new()
    {
        ["malformed"] = MalformedRun.Run,
        ["save-kill"] = SaveKillRun.Run,
        ["launch"] = LaunchRun.Run,
        ["launch-ratio"] = LaunchRatioRun.Run,
        ["launch-stress"] = LaunchStressRun.Run,
        ["sim"] = SimulationRun.Run,
        ["same-play"] = SamePlayRun.Run,
        ["headless"] = HeadlessRun.Run,
        ["census"] = CensusRun.Run,
        ["bee-cap"] = BeeCapRun.Run,
        ["memory"] = MemoryRun.Run,
        ["soak"] = SoakRun.Run,
    };

    public static bool Handles(string[] args) => args.Length > 0 && Modes.ContainsKey(args[0]);

    public static int Run(string[] args) => Modes[args[0]](args[1..]);

    /// <summary>The count given after the mode, or the run's full size.</summary>
    public static int Count(string[] args, int fullSize) =>
        args.Length > 0 && int.TryParse(args[0], System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : fullSize;

    /// <summary>Prints at most a few of the failures after their count.</summary>
    public static int Report(string what, int cases, IReadOnlyCollection<string> failures)
    {
        Console.WriteLine($"{what}: {cases} cases, {failures.Count} failed");
        foreach (var failure in failures.Take(15))
        {
            Console.WriteLine("  " + failure);
        }

        return failures.Count == 0 ? 0 : 1;
    }
}
