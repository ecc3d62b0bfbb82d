using System.Numerics;
using InkShield.Actors;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;
using InkShield.Platform.Timing;

namespace InkShield.Proving;

/// <summary>
/// Plays one level scene of the game's build list headlessly: waits for drawing, drags a stroke through the real
/// pointer path, then runs until the level is won or lost. One physics step per frame, paths computed inline,
/// so a scene, a stroke and a seed always give the same result.
/// </summary>
public static class LevelRun
{
    /// <summary>The level opens and reaches Draw within its first frames.</summary>
    private const int OpeningFrames = 10;

    /// <summary>The 7 s countdown at one step a frame, with room to spare.</summary>
    private const int OutcomeFrames = 10 * 50;

    /// <summary>A dog below this height has fallen out of the level.</summary>
    private const float FallDepth = -10;

    /// <summary>Plays the layout's own solution line.</summary>
    public static RunResult PlaySolution(string scene, int seed, Action<Engine>? watch = null) =>
        Play(scene, seed, (layout, _) => StrokePath.FromLayout(layout.Solution), watch);

    /// <summary>Plays a level left unprotected: a short stroke far from everything.</summary>
    public static RunResult PlayBare(string scene, int seed, Action<Engine>? watch = null) =>
        Play(scene, seed, (layout, engine) => BareStroke.Find(layout, engine.Physics), watch);

    /// <summary>Plays a stroke; <paramref name="watch"/>, when given, looks at the level after every frame of play.</summary>
    public static RunResult Play(string scene, int seed, Func<LevelLayout, Engine, IReadOnlyList<Vector2>> stroke, Action<Engine>? watch = null) =>
        Play(LevelLayoutLoader.Load(scene), scene, seed, stroke, watch);

    /// <summary>
    /// Plays a layout in hand as the scene <paramref name="scene"/>: a player's level, or one being made, is played
    /// exactly as a shipped one, the game's build list with this layout under that name.
    /// </summary>
    public static RunResult Play(LevelLayout layout, string scene, int seed, Func<LevelLayout, Engine, IReadOnlyList<Vector2>> stroke, Action<Engine>? watch = null)
    {
        var inHand = new SceneDefinition(scene, () => LevelSceneBuilder.Build(layout));
        var scenes = SceneList.Build().Select(s => s.Name == scene ? inHand : s).ToList();
        if (!scenes.Contains(inHand))
        {
            scenes.Add(inHand);
        }

        using var host = new HeadlessHost(scenes, seed, GameClock.FixedStep);
        ProfileStart.OpenAt(scene);
        host.LoadScene(scene);
        if (!host.RunUntil(() => GameStateManager.State == GameState.Draw, OpeningFrames))
        {
            return new RunResult(RunOutcome.NoLine, 0, 1, 0, "no draw state");
        }

        host.Drag(stroke(layout, host.Engine));
        var inkLeft = DrawManager.Instance!.capacity;
        if (GameStateManager.State != GameState.Play)
        {
            return new RunResult(RunOutcome.NoLine, 0, inkLeft, 0, "line refused");
        }

        var bitten = WatchBites(host.Engine);
        var playStart = host.Time;
        host.RunUntil(
            () =>
            {
                watch?.Invoke(host.Engine);
                return GameStateManager.State is GameState.Win or GameState.Fail;
            },
            OutcomeFrames);
        var seconds = host.Time - playStart;
        return GameStateManager.State switch
        {
            GameState.Win => new RunResult(RunOutcome.Win, LevelManager.stars, inkLeft, seconds, ""),
            GameState.Fail => new RunResult(RunOutcome.Fail, 0, inkLeft, seconds, CauseOfDeath(host.Engine, bitten())),
            _ => new RunResult(RunOutcome.Undecided, 0, inkLeft, seconds, ""),
        };
    }

    /// <summary>Counts bee contacts on every dog from now on.</summary>
    private static Func<bool> WatchBites(Engine engine)
    {
        var bites = 0;
        foreach (var dog in Dogs(engine))
        {
            dog.OnByte += () => bites++;
        }

        return () => bites > 0;
    }

    private static string CauseOfDeath(Engine engine, bool bitten) =>
        bitten ? "bee" : Dogs(engine).Any(d => d.Transform.Position.Y < FallDepth) ? "fall" : "hazard";

    private static IEnumerable<DogLogic> Dogs(Engine engine) =>
        engine.Lifecycle.Objects.Where(o => o.Alive).Select(o => o.GetComponent<DogLogic>()).OfType<DogLogic>();
}
