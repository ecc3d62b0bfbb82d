using System.Diagnostics;
using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Frame;

namespace InkShield.Bench.Quality;

/// <summary>
/// Headless simulation speed: level seconds per wall second of a level played with its solution line, from the
/// line's release to the outcome and 1.5 s of the end panel, one physics step a frame as the checker plays, once the
/// runtime has settled on its final code:
/// dotnet run -c Release --project bench/InkShield.Bench -- sim [runs] [level ...]
/// Levels are scene names of content/levels ("Level_12"), the bench's own "sandbox" and "one-hive", or "all";
/// without a name the bench's two. Goals: a typical level at least 800× real time, the heaviest at least 200×.
/// </summary>
public static class SimulationRun
{
    private const int FullSize = 20;
    /// <summary>The least warm-up of the first level; every level's then lasts until the code settled (<see cref="SteadyWarmUp"/>).</summary>
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);
    private const float PanelSeconds = 1.5f;

    public static int Run(string[] args)
    {
        var runs = QualityHarness.Count(args, FullSize);
        using var levels = new BenchLevels();
        var scenes = levels.Resolve([.. args.SkipWhile(a => int.TryParse(a, CultureInfo.InvariantCulture, out _))]);
        Console.WriteLine($"{runs} runs a level, seeds 1 to {runs}, after at least {WarmUpTime.TotalSeconds:F0} s of warm-up plays and until the code settled; x = level seconds per wall second");
        var sinceStart = Stopwatch.StartNew();
        var results = scenes.Select(scene => (scene, figure: Measure(scene, runs, sinceStart))).ToList();
        foreach (var (scene, figure) in results.OrderBy(r => r.figure.Median))
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene,-12} median {figure.Median,7:F0}x  slowest run {figure.Slowest,7:F0}x  {figure.Bodies,3} bodies at the outcome  outcomes {figure.Outcomes}"));
        }

        if (results.Count > 2)
        {
            var ordered = results.OrderBy(r => r.figure.Median).ToList();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"heaviest {ordered[0].scene} {ordered[0].figure.Median:F0}x, typical (median level) {ordered[ordered.Count / 2].scene} {ordered[ordered.Count / 2].figure.Median:F0}x"));
        }

        return 0;
    }

    private static Figure Measure(string scene, int runs, Stopwatch sinceStart)
    {
        SteadyWarmUp.Run(seed => Play(scene, seed), WarmUpTime - sinceStart.Elapsed);

        var plays = Enumerable.Range(1, runs).Select(seed => Play(scene, seed)).ToList();
        var speeds = plays.Select(p => p.Speed).Order().ToList();
        var outcomes = string.Join(", ", plays.GroupBy(p => p.Outcome).Select(g => $"{g.Key} {g.Count()}"));
        return new Figure(speeds[speeds.Count / 2], speeds[0], plays.Max(p => p.Bodies), outcomes);
    }

    private static (double Speed, GameState Outcome, int Bodies) Play(string scene, int seed)
    {
        using var session = new LevelSession(seed);
        session.Open(scene);
        session.DrawSolution();
        var start = session.Host.Time;
        var watch = Stopwatch.StartNew();
        var outcome = session.RunToOutcome();
        var bodies = session.Host.Engine.Physics.BodyCount;
        session.RunSeconds(PanelSeconds);
        watch.Stop();
        return ((session.Host.Time - start) / watch.Elapsed.TotalSeconds, outcome, bodies);
    }

    private sealed record Figure(double Median, double Slowest, int Bodies, string Outcomes);
}
