using System.Numerics;
using InkShield.Actors;
using InkShield.Drawing;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Timing;

namespace InkShield.Proving;

/// <summary>
/// The one way a level open in its drawing state is played headlessly, by the checker and by the benchmarks alike:
/// frames one physics step long, paths computed inline, a stroke dragged through the real pointer path one point a
/// frame, then frames until the level is won or lost. So a scene, a stroke and a seed always give the same result.
/// </summary>
public static class LevelPlay
{
    /// <summary>Every frame runs exactly one physics step.</summary>
    public const float FrameTime = GameClock.FixedStep;

    /// <summary>The 7 s countdown at one step a frame, with room to spare.</summary>
    public const int OutcomeFrames = 10 * 50;

    /// <summary>A dog below this height has fallen out of the level.</summary>
    private const float FallDepth = -10;

    /// <summary>Draws the stroke and plays to the outcome; <paramref name="watch"/>, when given, looks at the level after every frame of play.</summary>
    public static RunResult Play(HeadlessHost host, IReadOnlyList<Vector2> stroke, Action<Engine>? watch = null)
    {
        var inkLeft = Draw(host, stroke);
        return GameStateManager.State == GameState.Play
            ? ToOutcome(host, inkLeft, watch)
            : new RunResult(RunOutcome.NoLine, 0, inkLeft, 0, "line refused");
    }

    /// <summary>Drags the stroke; the ink left after it. Play has begun unless the line was refused.</summary>
    public static float Draw(HeadlessHost host, IReadOnlyList<Vector2> stroke)
    {
        CheckFrameTime(host);
        host.Drag(stroke);
        return DrawManager.Instance!.capacity;
    }

    /// <summary>Runs from the start of play until the level is won or lost, or the frame limit.</summary>
    public static RunResult ToOutcome(HeadlessHost host, float inkLeft, Action<Engine>? watch = null)
    {
        CheckFrameTime(host);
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

    private static void CheckFrameTime(HeadlessHost host)
    {
        if (host.FrameTime != FrameTime)
        {
            throw new InvalidOperationException($"Levels are played with frames of {FrameTime} s, one physics step each; this host runs {host.FrameTime} s frames.");
        }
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
