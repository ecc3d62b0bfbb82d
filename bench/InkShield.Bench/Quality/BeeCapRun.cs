using System.Globalization;
using InkShield.Actors;
using InkShield.Bench.Levels;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;
using InkShield.Proving;

namespace InkShield.Bench.Quality;

/// <summary>
/// World step time against the number of bees, on the heaviest shipped level: Level_100's walls, line and dog with
/// its hives' bees shared out among as many hives as it takes (at most 40 each, so all are out within the countdown;
/// extra hives hang along the top), played with its solution. Measured over the second after the last bee has flown out,
/// won or lost by then: the library's world step alone, median and 99th percentile, and the bees then flying:
/// dotnet run -c Release --project bench/InkShield.Bench -- bee-cap [runs] [bee count ...]
/// The layout limit (<see cref="LayoutLimits.MaxBees"/>) is chosen from this table.
/// </summary>
public static class BeeCapRun
{
    private const string Scene = "bee-cap";
    private const string Heaviest = "Level_100";
    private const int BeesPerHive = 40;
    private const int FullSize = 3;
    private const float SpawnInterval = 0.15f;
    private const float FlyOutSeconds = 0.5f;
    private const int WindowSteps = 50;

    private static readonly int[] Counts = [30, 60, 90, 120, 160, 200, 250, 300, 400];

    public static int Run(string[] args)
    {
        var runs = QualityHarness.Count(args, FullSize);
        var counts = args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).DefaultIfEmpty().ToArray();
        using var levels = new BenchLevels();
        var level = BenchLevels.Layout(Heaviest);
        Console.WriteLine($"{Heaviest}, {runs} runs of each count after a warm-up play; world step over the second after the last bee has flown out");

        // The runtime recompiles the hot code once it has run a while; the first play runs slower code.
        Play(WithBees(level, Counts[^1]), 0);
        foreach (var count in counts is [0] ? Counts : counts)
        {
            var steps = new List<double>();
            var flying = 0;
            for (var seed = 1; seed <= runs; seed++)
            {
                var (times, bees) = Play(WithBees(level, count), seed);
                steps.AddRange(times);
                flying = Math.Max(flying, bees);
            }

            steps.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count,4} bees ({flying,3} flying at the end): world step median {Percentile(steps, 0.5),6:F3} ms, p99 {Percentile(steps, 0.99),6:F3} ms over {steps.Count} steps"));
        }

        return 0;
    }

    /// <summary>The level with its bees shared out among enough hives; the level's own hives first.</summary>
    internal static LevelLayout WithBees(LevelLayout level, int count)
    {
        var hiveCount = Math.Min(LayoutLimits.MaxHives, (count + BeesPerHive - 1) / BeesPerHive);
        hiveCount = Math.Max(hiveCount, level.Hives.Count);
        var hives = Enumerable.Range(0, hiveCount).Select(i =>
        {
            var spec = i < level.Hives.Count ? level.Hives[i] : new HiveSpec { X = -4.5f + (9f * i / (hiveCount - 1)), Y = 7.5f, Speed = level.Hives[0].Speed };
            return new HiveSpec { X = spec.X, Y = spec.Y, Speed = spec.Speed, Bump = spec.Bump, Count = (count / hiveCount) + (i < count % hiveCount ? 1 : 0) };
        });
        var layout = LevelLayoutLoader.Parse(Heaviest, LevelLayoutLoader.ToJson(level));
        layout.Hives = [.. hives];
        return layout;
    }

    private static (List<double> StepMilliseconds, int Bees) Play(LevelLayout layout, int seed)
    {
        SceneDefinition[] scenes = [.. SceneList.Build(), new SceneDefinition(Scene, () => LevelSceneBuilder.Build(layout))];
        using var host = new HeadlessHost(scenes, seed, LevelPlay.FrameTime);
        ProfileStart.OpenAt(Scene);
        host.LoadScene(Scene);
        host.RunUntil(() => GameStateManager.State == GameState.Draw, 10);
        LevelPlay.Draw(host, StrokePath.FromLayout(layout.Solution));

        // Every bee out and past its half second of flying out; then a second of the swarm at full size, won or lost.
        host.RunSeconds((layout.Hives.Max(h => h.Count) * SpawnInterval) + FlyOutSeconds);
        var times = new List<double>();
        for (var i = 0; i < WindowSteps; i++)
        {
            host.RunFrame();
            times.Add(host.Engine.Physics.LastStepTime.TotalMilliseconds);
        }

        return (times, Bees(host));
    }

    private static int Bees(HeadlessHost host) =>
        host.Engine.Lifecycle.Objects.Count(o => o.Alive && o.GetComponent<BeeLogic>() is not null);

    private static double Percentile(List<double> sorted, double share) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(share * sorted.Count))];
}
