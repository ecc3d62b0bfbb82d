using System.Diagnostics;
using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Bench.Physics;

namespace InkShield.Bench.Quality;

/// <summary>
/// The game's headless play beside the physics library alone: each level's solution played from the start of play to
/// the outcome through the game (every script, path, contact callback and world step, one step a frame), then the
/// same number of steps of two <see cref="RawLevel"/>s copied from the game's world at the start of play: one whose
/// bees fly along the game's paths (the anchor of "game time / library time"; its path finding is not timed) and the
/// bench's first one, whose bees fly straight at the dog (in brackets):
/// dotnet run -c Release --project bench/InkShield.Bench -- headless [runs] [level ...]
/// Without a level, Level_8 (a typical level) and Level_100 (the heaviest). Goals: the typical level at least 800×
/// real time, the heaviest at least 200×, and the game within 1.10× of the library alone. Both are measured once the
/// runtime's code has settled (<see cref="SteadyWarmUp"/>).
/// </summary>
public static class HeadlessRun
{
    private const int FullSize = 15;
    private static readonly TimeSpan WarmUpTime = TimeSpan.FromSeconds(3);

    public static int Run(string[] args)
    {
        var runs = QualityHarness.Count(args, FullSize);
        using var levels = new BenchLevels();
        var named = args.SkipWhile(a => int.TryParse(a, CultureInfo.InvariantCulture, out _)).ToList();
        var scenes = levels.Resolve(named.Count == 0 ? ["Level_8", "Level_100"] : named);
        Console.WriteLine($"{runs} runs a level, seeds 1 to {runs}, after at least {WarmUpTime.TotalSeconds:F0} s of warm-up plays and until the code settled; x = level seconds per wall second, medians");
        var sinceStart = Stopwatch.StartNew();
        foreach (var scene in scenes)
        {
            var warmUp = SteadyWarmUp.Run(seed => Play(scene, seed), WarmUpTime - sinceStart.Elapsed);
            var plays = Enumerable.Range(1, runs).Select(seed => Play(scene, seed)).ToList();
            var game = Median(plays.Select(p => p.GameSpeed));
            var raw = Median(plays.Select(p => p.RawSpeed));
            var ratio = Median(plays.Select(p => p.RawSpeed / p.GameSpeed));
            var straight = Median(plays.Select(p => p.StraightSpeed));
            var straightRatio = Median(plays.Select(p => p.StraightSpeed / p.GameSpeed));
            var share = Median(plays.Select(p => p.WorldStepShare));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene,-10} game {game,6:F0}x ({share:P0} of it world steps)  library alone {raw,6:F0}x  game time / library time {ratio:F2}  (straight at the dog {straight,6:F0}x, {straightRatio:F2}; {plays[0].Steps} steps, {plays.Max(p => p.Bees)} bees left; {warmUp})"));
        }

        return 0;
    }

    private static Sample Play(string scene, int seed)
    {
        using var session = new LevelSession(seed);
        session.Open(scene);
        session.DrawSolution();
        var straight = new RawLevel(session.Host.Engine, BenchLevels.Layout(scene), RawSteering.StraightAtDog, seed);
        var alongPaths = new RawLevel(session.Host.Engine, BenchLevels.Layout(scene), RawSteering.AlongPaths, seed);
        var worldSteps = TimeSpan.Zero;
        var watch = Stopwatch.StartNew();
        var result = session.Play(engine => worldSteps += engine.Physics.LastStepTime);
        var gameSeconds = watch.Elapsed.TotalSeconds;
        var steps = (int)MathF.Round(result.Seconds / LevelSession.FrameTime);
        var straightSeconds = StepTime(straight, steps);
        var alongPathsSeconds = StepTime(alongPaths, steps);
        return new Sample(result.Seconds / gameSeconds, result.Seconds / alongPathsSeconds, result.Seconds / straightSeconds, worldSteps.TotalSeconds / gameSeconds, steps, alongPaths.BeeCount);
    }

    /// <summary>The wall seconds of <paramref name="steps"/> steps of the copy, its path requests left out.</summary>
    private static double StepTime(RawLevel raw, int steps)
    {
        var ticks = 0L;
        for (var i = 0; i < steps; i++)
        {
            raw.PlanPaths();
            var start = Stopwatch.GetTimestamp();
            raw.Step();
            ticks += Stopwatch.GetTimestamp() - start;
        }

        return (double)ticks / Stopwatch.Frequency;
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private sealed record Sample(double GameSpeed, double RawSpeed, double StraightSpeed, double WorldStepShare, int Steps, int Bees);
}
