using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Bench.Physics;

namespace InkShield.Bench.Quality;

/// <summary>
/// What the game's world and the two raw copies of it (<see cref="HeadlessRun"/>) hold and do per step, side by side,
/// over plays of a level's solution: dotnet run -c Release --project bench/InkShield.Bench -- census [runs] [level].
/// Counts per step, averaged over all steps of all plays (seeds 1 to runs); times are the library's own, in µs.
/// </summary>
public static class CensusRun
{
    public static int Run(string[] args)
    {
        var runs = QualityHarness.Count(args, 5);
        using var levels = new BenchLevels();
        var interleaved = args.Contains("--interleaved");
        var named = args.SkipWhile(a => int.TryParse(a, CultureInfo.InvariantCulture, out _)).Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        foreach (var scene in levels.Resolve(named.Count == 0 ? ["Level_100"] : named))
        {
            var warmUp = SteadyWarmUp.Run(seed => Play(scene, seed, new(), new(), new(), interleaved), TimeSpan.FromSeconds(3));
            var (game, path, straight) = (new WorldCensus(), new WorldCensus(), new WorldCensus());
            for (var seed = 1; seed <= runs; seed++)
            {
                Play(scene, seed, game, path, straight, interleaved);
            }

            Console.WriteLine($"{scene}: {runs} plays, {game.Steps} steps ({warmUp}); per step: game | copy along paths | copy straight at the dog");
            foreach (var key in game.Keys.Union(path.Keys).Union(straight.Keys).Order(StringComparer.Ordinal))
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {key,-40} {game.PerStep(key),9:F3} {path.PerStep(key),9:F3} {straight.PerStep(key),9:F3}"));
            }
        }

        return 0;
    }

    private static void Play(string scene, int seed, WorldCensus game, WorldCensus path, WorldCensus straight, bool interleaved)
    {
        using var session = new LevelSession(seed);
        session.Open(scene);
        session.DrawSolution();
        var copies = new[] { (new RawLevel(session.Host.Engine, BenchLevels.Layout(scene), RawSteering.AlongPaths, seed), path), (new RawLevel(session.Host.Engine, BenchLevels.Layout(scene), RawSteering.StraightAtDog, seed), straight) };
        var steps = 0;
        session.Play(engine =>
        {
            game.Take(engine.Physics.World, engine.Physics.LastStepTime);
            steps++;
            foreach (var (copy, census) in interleaved ? copies : [])
            {
                copy.PlanPaths();
                copy.Step();
                census.Take(copy.World);
            }
        });
        foreach (var (copy, census) in copies)
        {
            for (var i = 0; i < (interleaved ? 0 : steps); i++)
            {
                copy.PlanPaths();
                copy.Step();
                census.Take(copy.World);
            }
        }
    }
}
