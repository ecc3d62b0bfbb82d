using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Frame;
using InkShield.Level;

namespace InkShield.Bench.Quality;

/// <summary>
/// Resident memory after 10 and after 1000 level loads in one game, each level opened, its solution drawn and a second
/// played, every figure taken back in the menu:
/// dotnet run -c Release --project bench/InkShield.Bench -- memory [loads] [level ...]
/// Without level names every level and event of the game in turn.
/// Goals: at most 150 MB resident, no growth from 10 to 1000 loads (the managed heap tells growth apart from the runtime's own pools).
/// </summary>
public static class MemoryRun
{
    private const int FullSize = 1000;
    private const int Early = 10;

    /// <summary>Live data may differ by a scene's worth of garbage the collector has not reached; more is growth.</summary>
    private const double AllowedHeapGrowthMb = 2;
    private const double ResidentGoalMb = 150;

    /// <summary>Memory taken in the menu, so every figure is of the same scene; the next load leaves from there.</summary>
    private static MemoryFigure AtTheMenu(LevelSession session)
    {
        LevelManager.GoToMenu();
        session.RunUntilScene(GameScenes.Menu);
        session.RunSeconds(0.1f);
        return MemoryFigure.Take();
    }

    public static int Run(string[] args)
    {
        var loads = QualityHarness.Count(args, FullSize);
        using var levels = new BenchLevels();
        var named = args.SkipWhile(a => int.TryParse(a, CultureInfo.InvariantCulture, out _)).ToList();
        var scenes = named.Count > 0 ? levels.Resolve(named) : levels.Playable;
        using var session = new LevelSession(seed: 1);
        var errors = new List<string>();
        MemoryFigure early = default;
        for (var n = 1; n <= loads; n++)
        {
            session.Open(scenes[(n - 1) % scenes.Count]);
            session.DrawSolution();
            session.RunSeconds(1);
            errors.AddRange(session.TakeErrors());
            if (n is Early or 100 or 500)
            {
                var figure = AtTheMenu(session);
                Console.WriteLine($"after {n} level loads: {figure}");
                early = n == Early ? figure : early;
            }
        }

        var late = AtTheMenu(session);
        Console.WriteLine($"after {loads} level loads: {late}");
        var growth = late.HeapMb - early.HeapMb;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"growth: resident {late.ResidentMb - early.ResidentMb:+0.0;-0.0} MB, heap {growth:+0.0;-0.0} MB ({scenes.Count} levels in turn)"));
        List<string> failures =
        [
            .. errors,
            .. late.ResidentMb > ResidentGoalMb ? [$"resident {late.ResidentMb:F1} MB is over {ResidentGoalMb} MB"] : Array.Empty<string>(),
            .. growth > AllowedHeapGrowthMb ? [$"the heap grew by {growth:F1} MB"] : Array.Empty<string>(),
        ];
        return QualityHarness.Report("level loads", loads, failures);
    }
}
