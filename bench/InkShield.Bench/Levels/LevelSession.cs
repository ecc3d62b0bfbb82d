using Dalmer.Stuff;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Logging;
using InkShield.Profile;
using InkShield.Proving;

namespace InkShield.Bench.Levels;

/// <summary>
/// The game without a window, started the way a player starts it (start-up card, then the menu) and driven through
/// its own scene changes: levels opened as the level select opens them, then drawn and played the one way the level
/// checker plays them (<see cref="LevelPlay"/>: one physics step a frame, the stroke one point a frame), so a level,
/// a stroke and a seed end here as they end in the checker. The log and the analytics are emptied by
/// <see cref="TakeErrors"/>, so a long run keeps nothing but the game's own state.
/// </summary>
public sealed class LevelSession : IDisposable
{
    public const float FrameTime = LevelPlay.FrameTime;

    /// <summary>Enough for the start-up card, a scene load or the 7 s countdown with its panels.</summary>
    private const int MaxFrames = (int)(30 / FrameTime);

    private float inkLeft = 1;

    public LevelSession(int seed)
    {
        Host = new HeadlessHost(BenchLevels.BuildList(), seed, FrameTime);
        Host.LoadScene(GameScenes.StartUp);
        RunUntilScene(GameScenes.Menu);
    }

    public HeadlessHost Host { get; }

    public string Scene => Host.Engine.Scenes.ActiveName;

    public static GameState State => GameStateManager.State;

    /// <summary>Opens a level from the menu as the level select does, and waits for the drawing to begin.</summary>
    public void Open(string scene)
    {
        Enter(scene);
        RunUntilScene(scene);
        WaitForDrawing();
    }

    /// <summary>Asks for a level scene as the level select and the event button do; it loads at the end of the frame.</summary>
    public static void Enter(string scene)
    {
        Player.playEvent = scene.StartsWith("Event_", StringComparison.Ordinal);
        if (scene.StartsWith("Level_", StringComparison.Ordinal))
        {
            Player.nextLevel = int.Parse(scene["Level_".Length..], System.Globalization.CultureInfo.InvariantCulture);
        }

        Loader.Load(scene);
    }

    /// <summary>
    /// Runs the new scene's first frame, then until the level is in its drawing state (false when it never gets there,
    /// e.g. a rejected layout). The state is class-wide, so before that frame it may still be the last level's.
    /// </summary>
    public bool WaitForDrawing()
    {
        Host.RunFrame();
        return Host.RunUntil(() => State == GameState.Draw, MaxFrames);
    }

    /// <summary>Draws the layout's solution as the checker's usual hand does; play begins unless the line is refused.</summary>
    public void DrawSolution() => inkLeft = LevelPlay.Draw(Host, StrokePath.FromLayout(BenchLevels.Layout(Scene).Solution));

    /// <summary>A short stroke away from everything, so the bees get the dog.</summary>
    public void DrawBare() => inkLeft = LevelPlay.Draw(Host, BareStroke.Find(BenchLevels.Layout(Scene), Host.Engine.Physics));

    /// <summary>Runs until the level is won or lost, as the checker does; the outcome, or Play when the countdown never ended.</summary>
    public GameState RunToOutcome() => Play().Outcome switch
    {
        RunOutcome.Win => GameState.Win,
        RunOutcome.Fail => GameState.Fail,
        _ => State,
    };

    /// <summary>Plays on from the drawn line to the outcome, with what the checker reports of it; <paramref name="watch"/> looks on after every frame.</summary>
    public RunResult Play(Action<Engine>? watch = null) => LevelPlay.ToOutcome(Host, inkLeft, watch);

    public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

    /// <summary>Runs until the scene is the active one; it is built then, but its first frame has not run yet.</summary>
    public bool RunUntilScene(string scene) => Host.RunUntil(() => Scene == scene, MaxFrames);

    /// <summary>Every error the log got since the last call (the frame loop logs a failing hook or routine as one), then forgets log and analytics.</summary>
    public IReadOnlyList<string> TakeErrors()
    {
        var errors = Host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message.Split('\n', 2)[0]).ToList();
        Host.Log.Clear();
        Host.Analytics.Clear();
        return errors;
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
