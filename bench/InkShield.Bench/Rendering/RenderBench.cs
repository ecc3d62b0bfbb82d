using System.Diagnostics;
using System.Globalization;
using InkShield.Bench.Levels;
using InkShield.Frame;
using InkShield.Level;
using InkShield.Platform.Hosting;
using InkShield.Platform.Input;
using InkShield.Platform.Scenes;
using InkShield.Profile;
using InkShield.Proving;

namespace InkShield.Bench.Rendering;

/// <summary>
/// Frame work (update and render, without waiting for the display) in a 720×1280 window, frames as fast as they go:
/// xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/InkShield.Bench -- render [level] [screenshot.png]
/// Without a level, <see cref="StressScene"/>. With one (a scene name of content/levels, or the bench's "sandbox" or
/// "one-hive"), the real game: start-up card, menu, the level opened, its solution drawn with a scripted pointer, and
/// every frame measured from the line's release to 1.5 s after the outcome; five plays, restarted in between. Goal: p99 at most 4 ms on the heaviest level.
/// </summary>
public static class RenderBench
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;
    private const float PanelSeconds = 1.5f;
    private const int Plays = 5;

    /// <summary>The countdown and its panels many times over, at any frame rate.</summary>
    private const int MaxFrames = 200_000;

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
        var work = new List<double>(MeasuredFrames);
        using var host = new WindowHost(
            [new SceneDefinition("Stress", StressScene.Build)],
            GameWindow.Options with { TargetFps = 0, Seed = 1, ExitAfterFrames = WarmUpFrames + MeasuredFrames, ScreenshotPath = screenshot, Audio = false });
        var render = RenderTimes.Watch(host, skipFrames: WarmUpFrames);
        host.FrameMeasured += ms =>
        {
            if (host.FramesRun > WarmUpFrames)
            {
                work.Add(ms);
            }
        };
        var wall = Stopwatch.StartNew();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        host.Run();
        Console.WriteLine($"render stress ({StressScene.Bees} bees, {StressScene.LinePoints}-point line, 4 particle effects, {StressScene.Widgets} widgets)");
        Report(host, work, wall.Elapsed, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, GC.CollectionCount(0) - collectionsBefore);
        render.Report(work.Count);
    }

    private static void RunLevel(string scene, string? screenshot)
    {
        using var levels = new BenchLevels();
        levels.Resolve([scene]);
        var data = Directory.CreateTempSubdirectory("inkshield-render-").FullName;
        Player.Reset();
        try
        {
            using var host = new WindowHost(BenchLevels.BuildList(), GameWindow.Options with { TargetFps = 0, Seed = 1, Audio = false, DataFolder = data });
            var pointer = new ScriptedPointer(host.Engine.Camera);
            host.Pointer = pointer;
            Require(RunUntil(host, () => host.Engine.Scenes.ActiveName == GameScenes.Menu), "the menu did not open");
            LevelSession.Enter(scene);
            var work = new List<double>();
            var render = RenderTimes.Watch(host);
            var wall = new Stopwatch();
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var collectionsBefore = GC.CollectionCount(0);
            var outcomes = new List<GameState>();
            for (var play = 0; play < Plays; play++)
            {
                Require(RunUntil(host, () => host.Engine.Scenes.ActiveName == scene), $"{scene} did not load");
                host.RunFrame();
                Require(RunUntil(host, () => GameStateManager.State == GameState.Draw), $"{scene} did not open for drawing");
                Stroke.Drag(pointer, StrokePath.FromLayout(BenchLevels.Layout(scene).Solution), seconds => RunFor(host, seconds));
                host.FrameMeasured += work.Add;
                wall.Start();
                RunUntil(host, () => GameStateManager.State is GameState.Win or GameState.Fail);
                outcomes.Add(GameStateManager.State);
                if (screenshot is not null && play == 0)
                {
                    host.CaptureNextFrame(screenshot);
                }

                RunFor(host, PanelSeconds);
                wall.Stop();
                host.FrameMeasured -= work.Add;
                LevelManager.Restart();
                host.RunFrame();
            }

            render.Stop();
            Console.WriteLine($"render {scene}: {Plays} plays, the solution drawn, each measured from its release to {PanelSeconds} s after the outcome ({string.Join(", ", outcomes)})");
            Report(host, work, wall.Elapsed, GC.GetAllocatedBytesForCurrentThread() - allocatedBefore, GC.CollectionCount(0) - collectionsBefore);
            render.Report(work.Count);
        }
        finally
        {
            Player.Reset();
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Report(WindowHost host, List<double> work, TimeSpan wall, long allocated, int collections)
    {
        work.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{work.Count} frames at {host.Engine.Camera.Viewport.Width}x{host.Engine.Camera.Viewport.Height}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"update+render ms: median {Percentile(work, 0.5):F3}, p99 {Percentile(work, 0.99):F3}, max {work[^1]:F3}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"whole frame with presenting (GPU raster and swap included): mean {wall.TotalMilliseconds / work.Count:F3} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocated per frame: {allocated / work.Count} bytes, gen-0 collections: {collections}"));
    }

    private static bool RunUntil(WindowHost host, Func<bool> condition)
    {
        for (var i = 0; i < MaxFrames && !condition(); i++)
        {
            host.RunFrame();
        }

        return condition();
    }

    private static void RunFor(WindowHost host, float seconds)
    {
        var until = host.Engine.Clock.Time + seconds;
        RunUntil(host, () => host.Engine.Clock.Time >= until);
    }

    private static void Require(bool condition, string problem)
    {
        if (!condition)
        {
            throw new InvalidOperationException(problem);
        }
    }

    private static double Percentile(List<double> sorted, double share) => sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];
}
