using System.Numerics;
using InkShield.Content;
using InkShield.Content.Layout;
using InkShield.Frame;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;

namespace InkShield.Proving;

/// <summary>
/// Plays one level scene of the game's build list headlessly, opened directly on a fresh profile, through
/// <see cref="LevelPlay"/>: so a scene, a stroke and a seed always give the same result.
/// </summary>
public static class LevelRun
{
    /// <summary>The level opens and reaches Draw within its first frames.</summary>
    private const int OpeningFrames = 10;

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

        using var host = new HeadlessHost(scenes, seed, LevelPlay.FrameTime);
        ProfileStart.OpenAt(scene);
        host.LoadScene(scene);
        return host.RunUntil(() => GameStateManager.State == GameState.Draw, OpeningFrames)
            ? LevelPlay.Play(host, stroke(layout, host.Engine), watch)
            : new RunResult(RunOutcome.NoLine, 0, 1, 0, "no draw state");
    }
}
