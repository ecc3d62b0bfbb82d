using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Proving;

namespace InkShield.Bench.Quality;

/// <summary>
/// The bench and the checker play a level the same way: each level's solution under seeds 1 to n, once as the level
/// checker plays it (opened directly) and once through the bench's session (start-up card, menu, level select),
/// and every pair of results must be equal:
/// dotnet run -c Release --project bench/InkShield.Bench -- same-play [seeds] [level ...]
/// Without a level, Level_50 (whose seed 3 the two once disagreed on).
/// </summary>
public static class SamePlayRun
{
    private const int FullSize = 3;

    public static int Run(string[] args)
    {
        var seeds = QualityHarness.Count(args, FullSize);
        using var levels = new BenchLevels();
        var named = args.SkipWhile(a => int.TryParse(a, CultureInfo.InvariantCulture, out _)).ToList();
        var scenes = levels.Resolve(named.Count == 0 ? ["Level_50"] : named);
        var failures = new List<string>();
        var cases = 0;
        foreach (var scene in scenes)
        {
            for (var seed = 1; seed <= seeds; seed++)
            {
                var checker = LevelRun.PlaySolution(scene, seed);
                var bench = InSession(scene, seed);
                cases++;
                Console.WriteLine($"{scene,-10} seed {seed}: checker {Describe(checker)}, bench session {Describe(bench)}");
                if (!Same(checker, bench))
                {
                    failures.Add($"{scene} seed {seed}: {Describe(checker)} / {Describe(bench)}");
                }
            }
        }

        return QualityHarness.Report("same outcome in the checker and the bench", cases, failures);
    }

    private static RunResult InSession(string scene, int seed)
    {
        using var session = new LevelSession(seed);
        session.Open(scene);
        session.DrawSolution();
        return session.Play();
    }

    /// <summary>Equal but for the float error of clocks that started at different times (well under a frame).</summary>
    private static bool Same(RunResult a, RunResult b) =>
        a with { Seconds = 0 } == b with { Seconds = 0 } && MathF.Abs(a.Seconds - b.Seconds) < LevelSession.FrameTime / 2;

    private static string Describe(RunResult r) =>
        string.Create(CultureInfo.InvariantCulture, $"{r.Summary} at {r.Seconds:0.00} s, {r.Stars} stars, ink left {r.InkLeft:P1}");
}
