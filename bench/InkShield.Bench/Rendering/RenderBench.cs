/*
 * Measures what a frame costs and compares it with a bare drawing loop of similar load. The
 * arguments lead either to the stress scene or to a real level, and both paths end in the same
 * report. Each one opens a window, attaches the frame timer, runs frames it does not measure, then
 * alternates measured stretches with equally long runs of the anchor. The timer is shared: it
 * collects the game's figures, and the anchor takes its quad load from them, so a measured stretch
 * must come before the anchor's first run.
 */
using System.Diagnostics;
using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.Raylib;
using InkShield.Platform.Rendering;
using InkShield.Platform.Scenes;
using InkShield.Proving;

namespace InkShield.Bench.Rendering;

/// <summary>
/// The frame in a 720×1280 window, frames as fast as they go, in its parts (<see cref="RenderTimes"/>: the whole frame,
/// its CPU work of update and render submission, presenting), beside the anchor (<see cref="BareQuadLoop"/>: bare Raylib-cs
/// frames drawing as many textured quads of the same size in the same window, run between the game's measured stretches):
/// xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/InkShield.Bench -- render [level] [screenshot.png]
/// Without a level, <see cref="StressScene"/>. With one (a scene name of content/levels, or the bench's "sandbox" or
/// "one-hive"), the real game: start-up card, menu, the level opened, its solution drawn with a scripted pointer, and
/// every frame measured from the line's release to 1.5 s after the outcome; five plays, restarted in between.
/// Goals on the heaviest level: the CPU work's p99 at most 1.2× the anchor's submission p99, the render submission's
/// median at most 1 ms.
/// </summary>
public static class RenderBench
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;
    private const float PanelSeconds = 1.5f;
    private const int Plays = 5;
    /// <summary>
    /// Divides MeasuredFrames into stretches of 1200 / 6 = 200 frames. The division is in integers,
    /// so a count that is not a multiple would lose its remainder.
    /// </summary>
    private const int StressStretches = 6;
    private const double WorkGoalRatio = 1.2;
    private const double RenderGoalMs = 1;

    /// <summary>The countdown and its panels many times over, at any frame rate.</summary>
    private const int MaxFrames = 200_000;

    /// <summary>
    /// Argument order does not matter: the first name ending in .png, in any case, is the
    /// screenshot, and the first argument that differs from it is the level. A lone "shot.png"
    /// therefore still runs the stress scene.
    /// </summary>
    public static void Run(string[] args)
    {
        var screenshot = args.FirstOrDefault(a => a.EndsWith(".png", StringComparison.OrdinalIgnoreCase));
        if (args.FirstOrDefault(a => a != screenshot) is { } level)
        {
            RunLevel(level, screenshot);
        }
        else
        {
            RunStress(screenshot);
        }
    }

    private static void RunStress(string? screenshot)
    {
        using var host = new WindowHost(
            [new SceneDefinition("Stress", StressScene.Build)],
            GameWindow.Options with { TargetFps = 0, Seed = 1, Audio = false });
        var times = RenderTimes.Watch(host);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            times.Frame(measured: false);
        }

        // The captured frame runs unmeasured, before the counters start, so writing the picture
        // does not show in the figures.
        if (screenshot is not null)
        {
            host.CaptureNextFrame(screenshot);
            times.Frame(measured: false);
        }

        // Start resumes this watch without resetting it, so it adds up the measured stretches and
        // leaves out the anchor's frames between them.
        var wall = new Stopwatch();
        var allocated = 0L;
        // Collections are counted for the process across the whole loop, whereas allocated bytes
        // are summed per stretch and for this thread only.
        var collectionsBefore = GC.CollectionCount(0);
        using var anchor = new Anchor(times);
        for (var stretch = 0; stretch < StressStretches; stretch++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            wall.Start();
            for (var i = 0; i < MeasuredFrames / StressStretches; i++)
            {
                times.Frame(measured: true);
            }

            wall.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            anchor.Run(MeasuredFrames / StressStretches);
        }

        times.Stop();
        Console.WriteLine($"render stress ({StressScene.Bees} bees, {StressScene.LinePoints}-point line, 4 particle effects, {StressScene.Widgets} widgets)");
        Report(host, times, anchor, wall.Elapsed, allocated, GC.CollectionCount(0) - collectionsBefore);
    }

    private static void RunLevel(string scene, string? screenshot)
    {
        using var levels = new BenchLevels();
        levels.Resolve([scene]);
        var data = Directory.CreateTempSubdirectory("inkshield-render-").FullName;
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the data folder it was given.
            using var host = new WindowHost(BenchLevels.BuildList(), GameWindow.Options with { TargetFps = 0, Seed = 1, Audio = false, DataFolder = data });
            var pointer = new ScriptedPointer(host.Engine.Camera);
            host.Pointer = pointer;
            var times = RenderTimes.Watch(host);
            var play = new Play(host, times);
            Require(play.RunUntil(() => host.Engine.Scenes.ActiveName == GameScenes.Menu), "the menu did not open");
            LevelSession.Enter(scene);
            var wall = new Stopwatch();
            var allocated = 0L;
            var collectionsBefore = GC.CollectionCount(0);
            var outcomes = new List<GameState>();
            using var anchor = new Anchor(times);
            for (var i = 0; i < Plays; i++)
            {
                // A restart keeps the scene's name, so on later plays this wait can pass without
                // running a frame; the wait for the Draw state below is what holds the stroke
                // back.
                Require(play.RunUntil(() => host.Engine.Scenes.ActiveName == scene), $"{scene} did not load");
                times.Frame(measured: false);
                Require(play.RunUntil(() => GameStateManager.State == GameState.Draw), $"{scene} did not open for drawing");
                // The drag advances the game through RunFor while Measuring is still false, so the
                // frames spent drawing stay out of the figures.
                Stroke.Drag(pointer, StrokePath.FromLayout(BenchLevels.Layout(scene).Solution), play.RunFor);
                play.Measuring = true;
                var measuredBefore = times.Count;
                var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                wall.Start();
                // The result is deliberately not required: if the frame limit runs out first, the
                // undecided state is listed among the outcomes and the bench carries on.
                play.RunUntil(() => GameStateManager.State is GameState.Win or GameState.Fail);
                outcomes.Add(GameStateManager.State);
                if (screenshot is not null && i == 0)
                {
                    host.CaptureNextFrame(screenshot);
                }

                play.RunFor(PanelSeconds);
                wall.Stop();
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
                play.Measuring = false;
                // Plays differ in length, so the anchor runs as many frames as this play has just
                // measured.
                anchor.Run(times.Count - measuredBefore);
                LevelManager.Restart();
                times.Frame(measured: false);
            }

            times.Stop();
            Console.WriteLine($"render {scene}: {Plays} plays, the solution drawn, each measured from its release to {PanelSeconds} s after the outcome ({string.Join(", ", outcomes)})");
            Report(host, times, anchor, wall.Elapsed, allocated, GC.CollectionCount(0) - collectionsBefore);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Needs at least one measured frame and one anchor frame, since it divides by the frame count
    /// and reads percentiles. A wall time of 2.4 s over 1200 frames prints as 2.000 ms each. Goals
    /// are only printed as met or missed; neither changes the exit code.
    /// </summary>
    private static void Report(WindowHost host, RenderTimes times, Anchor anchor, TimeSpan wall, long allocated, int collections)
    {
        var viewport = host.Engine.Camera.Viewport;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{times.Count} frames at {viewport.Width}x{viewport.Height}, {wall.TotalMilliseconds / times.Count:F3} ms each on the wall clock"));
        var (workP99, renderMedian) = times.Report();
        Console.WriteLine($"allocated per frame: {allocated / times.Count} bytes, gen-0 collections: {collections}");
        var counts = anchor.Counts;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"anchor, bare Raylib-cs in the same window between the measured stretches: {counts.Quads} textured quads of {anchor.Side:F0} px square over {Math.Max(1, counts.TextureChanges)} textures, {anchor.Submission.Count} frames"));
        var submission = anchor.Submission.Order().ToList();
        Console.WriteLine(Line("  submission (quads drawn, batch sent)", submission));
        Console.WriteLine(Line("  present (buffer swap)", anchor.Present.Order().ToList()));
        // With a work p99 of 2.2 ms against an anchor p99 of 2.0 ms the ratio is 1.10, which meets
        // the goal; 2.6 ms would give 1.30 and miss it.
        var ratio = workP99 / RenderTimes.Percentile(submission, 0.99);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"goal: CPU work p99 / anchor submission p99 = {ratio:F2} (at most {WorkGoalRatio}): {(ratio <= WorkGoalRatio ? "met" : "missed")}; render submission median {renderMedian:F3} ms (at most {RenderGoalMs} ms): {(renderMedian <= RenderGoalMs ? "met" : "missed")}"));
    }

    /// <summary>
    /// The list must be in ascending order and not empty, because the maximum is read from its last
    /// element.
    /// </summary>
    private static string Line(string what, List<double> sorted) =>
        string.Create(CultureInfo.InvariantCulture, $"{what,-44} ms: median {RenderTimes.Percentile(sorted, 0.5),7:F3}, p99 {RenderTimes.Percentile(sorted, 0.99),7:F3}, max {sorted[^1],7:F3}");

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidOperationException(problem);
        }
    }

    /// <summary>Frames of a play, measured while <see cref="Measuring"/>.</summary>
    private sealed class Play(WindowHost host, RenderTimes times)
    {
        public bool Measuring { get; set; }

        /// <summary>
        /// Tests the condition before each frame, so one that already holds costs no frame. It is
        /// evaluated once more for the result, so it should have no side effects; false means
        /// MaxFrames passed without it.
        /// </summary>
        public bool RunUntil(Func<bool> condition)
        {
            for (var i = 0; i < MaxFrames && !condition(); i++)
            {
                times.Frame(Measuring);
            }

            return condition();
        }

        /// <summary>
        /// Waits on the engine's clock, not the wall clock: from 12.0, 1.5 seconds end with the
        /// first frame at or past 13.5, however many frames that takes.
        /// </summary>
        public void RunFor(float seconds)
        {
            var until = host.Engine.Clock.Time + seconds;
            RunUntil(() => host.Engine.Clock.Time >= until);
        }
    }

    /// <summary>The anchor's frames, drawing what the game's measured frames sent on average so far.</summary>
    private sealed class Anchor(RenderTimes times) : IDisposable
    {
        /// <summary>
        /// Stays null until the first Run, because the load to draw is known only once game frames
        /// have been measured.
        /// </summary>
        private BareQuadLoop? loop;

        public DrawCounts Counts { get; private set; }

        /// <summary>
        /// Side of a square with the mean area per quad: 400 quads covering 1,000,000 pixels give
        /// 2,500 each, so 50 px. The lower bound of 1 avoids dividing by zero when nothing was
        /// drawn.
        /// </summary>
        public float Side => (float)Math.Sqrt(Counts.QuadPixels / Math.Max(1, Counts.Quads));

        public List<double> Submission { get; } = [];

        public List<double> Present { get; } = [];

        public void Run(int frames)
        {
            // The load is fixed on the first call and kept, so every later stretch draws the same
            // quads and its times can be pooled with the earlier ones.
            if (loop is null)
            {
                Counts = times.MeanCounts();
                loop = new BareQuadLoop(Counts.Quads, Side, Counts.TextureChanges);
            }

            for (var i = 0; i < frames; i++)
            {
                var (submission, present) = loop.Frame();
                Submission.Add(submission);
                Present.Add(present);
            }
        }

        /// <summary>
        /// Callers declare the anchor after the host, so it is disposed first, while the window it
        /// draws in is still open.
        /// </summary>
        public void Dispose() => loop?.Dispose();
    }
}
