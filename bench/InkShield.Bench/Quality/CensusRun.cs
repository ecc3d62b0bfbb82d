using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Bench.Physics;

namespace InkShield.Bench.Quality;

/// <summary>
/// What the game's world and the two raw copies of it (<see cref="HeadlessRun"/>) hold and do per step, side by side,
/// over plays of a level's solution: dotnet run -c Release --project bench/InkShield.Bench -- census [runs] [level]
/// [--interleaved]. Counts per step, averaged over all steps of all plays (seeds 1 to runs); times are the library's
/// own, in µs. The copies step after the game's play, in a row as <see cref="HeadlessRun"/> times them, or with
/// --interleaved one step after each of the game's frames (to see what sharing the caches with the game costs).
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
        var layout = BenchLevels.Layout(scene);
        (RawLevel Copy, WorldCensus Census)[] copies = [(new(session.Host.Engine, layout, RawSteering.AlongPaths, seed), path), (new(session.Host.Engine, layout, RawSteering.StraightAtDog, seed), straight)];
        var steps = 0;
        session.Play(engine =>
        {
            game.Take(engine.Physics.World, engine.Physics.LastStepTime);
            steps++;
            if (interleaved)
            {
                Array.ForEach(copies, Step);
            }
        });
        for (var i = 0; i < (interleaved ? 0 : steps); i++)
        {
            Array.ForEach(copies, Step);
        }
    }

    private static void Step((RawLevel Copy, WorldCensus Census) copy)
    {
        copy.Copy.PlanPaths();
        copy.Copy.Step();
        copy.Census.Take(copy.Copy.World);
    }
}
