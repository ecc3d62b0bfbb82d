using InkShield.Platform.Hosting;
using InkShield.Platform.Scenes;

namespace InkShield.Bench.Rendering;

/// <summary>
/// Frame work (update and render, without waiting for the display) of <see cref="StressScene"/> in a 720×1280 window:
/// xvfb-run -a -s "-screen 0 1280x1400x24" dotnet run -c Release --project bench/InkShield.Bench -- render
/// </summary>
public static class RenderBench
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 1200;

    public static void Run(string? screenshotPath)
    {
        var work = new List<double>(MeasuredFrames);
        using var host = new WindowHost(
            [new SceneDefinition("Stress", StressScene.Build)],
            new WindowHostOptions { TargetFps = 0, Seed = 1, ExitAfterFrames = WarmUpFrames + MeasuredFrames, ScreenshotPath = screenshotPath, Audio = false });
        host.FrameMeasured += ms =>
        {
            if (host.FramesRun > WarmUpFrames)
            {
                work.Add(ms);
            }
        };
        var wall = System.Diagnostics.Stopwatch.StartNew();
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        host.Run();
        var fullFrameMs = wall.Elapsed.TotalMilliseconds / host.FramesRun;
        var allocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / host.FramesRun;
        var collections = GC.CollectionCount(0) - collectionsBefore;
        work.Sort();
        Console.WriteLine($"render stress ({StressScene.Bees} bees, {StressScene.LinePoints}-point line, 4 particle effects, {StressScene.Widgets} widgets), {work.Count} frames at {host.Engine.Camera.Viewport.Width}x{host.Engine.Camera.Viewport.Height}");
        Console.WriteLine($"update+render ms: median {Percentile(work, 0.5):F3}, p99 {Percentile(work, 0.99):F3}, max {work[^1]:F3}");
        Console.WriteLine($"whole frame with presenting (GPU raster and swap included): mean {fullFrameMs:F3} ms");
        Console.WriteLine($"allocated per frame: {allocatedPerFrame} bytes, gen-0 collections: {collections}");
    }

    private static double Percentile(List<double> sorted, double share) => sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];
}
