using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Menus;
using InkShield.Tests.Quality;

namespace InkShield.Bench.Quality;

/// <summary>
/// A thousand consecutive level plays in one headless game, through the game's own scene changes: wins taken to the
/// next level, failures restarted, restarts in the middle of play, returns to the menu and event levels.
/// Every play must end without an exception escaping or a failure logged, every class-wide event must have the
/// subscriber count it had the first time the same scene was at the same point, and memory must stay flat:
/// dotnet run -c Release --project bench/InkShield.Bench -- soak [plays]
/// </summary>
public static class SoakRun
{
    private const int FullSize = 1000;
    private const double AllowedHeapGrowthMb = 2;

    private static readonly (string Name, Action<LevelSession, string> Play)[] Plays =
    [
        ("win, next level", WinAndMoveOn),
        ("fail, restart", FailAndRestart),
        ("restart mid-play", RestartMidPlay),
        ("win, back to the menu", WinAndLeave),
        ("event level", PlayEvent),
    ];

    private static readonly Dictionary<GameState, int> Outcomes = [];

    public static int Run(string[] args)
    {
        var plays = QualityHarness.Count(args, FullSize);
        using var levels = new BenchLevels();
        using var session = new LevelSession(seed: 1);
        var events = new EventWatch();
        var failures = new List<string>();
        var outcomes = new Dictionary<string, int>();
        MemoryFigure? early = null;
        for (var n = 0; n < plays; n++)
        {
            var (name, play) = Plays[n % Plays.Length];
            var level = levels.Playable[n / Plays.Length % GameScenes.LevelCount];
            try
            {
                ToMenu(session);
                events.Check(session, failures);
                session.Open(level);
                events.Check(session, failures);
                play(session, level);
                outcomes[name] = outcomes.GetValueOrDefault(name) + 1;
            }
            catch (Exception e)
            {
                failures.Add($"play {n} ({name}, {level}): {e.GetType().Name} escaped: {e.Message}");
            }

            failures.AddRange(session.TakeErrors().Select(error => $"play {n} ({name}, {level}): {error}"));
            if (n + 1 == 10)
            {
                early = AtTheMenu(session);
                Console.WriteLine($"after 10 plays: {early}");
            }
        }

        var late = AtTheMenu(session);
        Console.WriteLine($"after {plays} plays: {late}");
        Console.WriteLine("plays: " + string.Join(", ", outcomes.Select(o => $"{o.Key} {o.Value}")));
        Console.WriteLine("outcomes: " + string.Join(", ", Outcomes.Select(o => $"{o.Key} {o.Value}")));
        Console.WriteLine($"event subscriber counts checked {events.Checks} times at {events.Points} scene points");
        if (early is { } first && late.HeapMb - first.HeapMb > AllowedHeapGrowthMb)
        {
            failures.Add(string.Create(CultureInfo.InvariantCulture, $"the heap grew by {late.HeapMb - first.HeapMb:F1} MB"));
        }

        return QualityHarness.Report("soak plays", plays, failures);
    }

    /// <summary>A win goes on to the next level (the reward paid), a loss restarts.</summary>
    private static void WinAndMoveOn(LevelSession session, string level)
    {
        session.DrawSolution();
        if (Outcome(session) == GameState.Win)
        {
            session.RunSeconds(1);
            LevelManager.NextLevel();
            Require(session.Host.RunUntil(() => session.Scene != level, 600), "the next level did not load");
            if (level == GameScenes.LevelName(GameScenes.LevelCount))
            {
                // Past the last level the game starts over at the start-up card.
                Require(session.RunUntilScene(GameScenes.Menu), "the last level did not lead back to the menu");
                return;
            }

            Require(session.WaitForDrawing(), $"{session.Scene} did not open for drawing");
        }
        else
        {
            Restart(session, level);
        }
    }

    private static void FailAndRestart(LevelSession session, string level)
    {
        session.DrawBare();
        Outcome(session);
        session.RunSeconds(1.5f);
        Restart(session, level);
    }

    private static void RestartMidPlay(LevelSession session, string level)
    {
        session.DrawSolution();
        session.RunSeconds(2);
        Restart(session, level);
        session.DrawSolution();
        Outcome(session);
    }

    private static void WinAndLeave(LevelSession session, string level)
    {
        session.DrawSolution();
        Outcome(session);
        session.RunSeconds(2);
        LevelManager.GoToMenu();
        Require(session.RunUntilScene(GameScenes.Menu), "the menu did not load");
    }

    /// <summary>From the menu through the event button; a win moves on to the start-up scene and the menu after it.</summary>
    private static void PlayEvent(LevelSession session, string level)
    {
        ToMenu(session);
        var button = session.Host.Engine.Lifecycle.Objects.Select(o => o.Alive ? o.GetComponent<DailyEventManager>() : null).OfType<DailyEventManager>().Single();
        button.StartEvent();
        Require(session.Host.RunUntil(() => session.Scene.StartsWith("Event_", StringComparison.Ordinal), 600) && session.WaitForDrawing(), "the event level did not open");
        session.DrawSolution();
        var won = Outcome(session) == GameState.Win;
        session.RunSeconds(1);
        if (won)
        {
            LevelManager.NextLevel();
        }
        else
        {
            LevelManager.GoToMenu();
        }

        Require(session.RunUntilScene(GameScenes.Menu), "the event level did not lead back to the menu");
    }

    /// <summary>Every play ends in exactly one of the two outcomes: a level still undecided after the countdown has lost it.</summary>
    private static GameState Outcome(LevelSession session)
    {
        var outcome = session.RunToOutcome();
        Require(outcome is GameState.Win or GameState.Fail, $"{session.Scene} reached no outcome (state {outcome})");
        Outcomes[outcome] = Outcomes.GetValueOrDefault(outcome) + 1;
        return outcome;
    }

    private static void Restart(LevelSession session, string level)
    {
        LevelManager.Restart();
        session.RunSeconds(0.1f);
        Require(session.WaitForDrawing() && session.Scene == level, "the restarted level did not open for drawing");
    }

    /// <summary>Memory taken in the menu, so the two figures compare the same scene.</summary>
    private static MemoryFigure AtTheMenu(LevelSession session)
    {
        ToMenu(session);
        return MemoryFigure.Take();
    }

    private static void ToMenu(LevelSession session)
    {
        if (session.Scene != GameScenes.Menu)
        {
            LevelManager.GoToMenu();
            Require(session.RunUntilScene(GameScenes.Menu), "the menu did not load");
        }

        session.RunSeconds(0.1f);
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidOperationException(problem);
        }
    }

    /// <summary>The subscriber counts of every class-wide event, compared with the first time the same scene was at the same point.</summary>
    private sealed class EventWatch
    {
        private readonly Dictionary<string, IReadOnlyDictionary<string, int>> baselines = [];

        public int Checks { get; private set; }

        public int Points => baselines.Count;

        public void Check(LevelSession session, List<string> failures)
        {
            // The game state is class-wide: in the menu it is whatever the last level left.
            var point = session.Scene == GameScenes.Menu ? session.Scene : $"{session.Scene} in {LevelSession.State}";
            var now = Count();
            Checks++;
            if (!baselines.TryAdd(point, now))
            {
                failures.AddRange(ClassEvents.Differences(baselines[point], now).Select(d => $"{point}: {d}"));
            }
        }

        private static Dictionary<string, int> Count() =>
            new[] { typeof(GameStateManager).Assembly, typeof(Platform.Core.Engine).Assembly }
                .SelectMany(a => ClassEvents.Count(a))
                .ToDictionary(kv => kv.Key, kv => kv.Value);
    }
}
