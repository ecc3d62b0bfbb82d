using System.Diagnostics;
using System.Globalization;
using InkShield.Platform.Hosting;

namespace InkShield.Bench.Rendering;

/// <summary>The render share of each frame's work (scene and widgets drawn, the batch sent), timed around the engine's render step.</summary>
public sealed class RenderTimes
{
    private readonly List<double> times = [];
    private readonly WindowHost host;
    private readonly Action render;
    private readonly long skipFrames;

    private RenderTimes(WindowHost host, long skipFrames)
    {
        this.host = host;
        this.skipFrames = skipFrames;
        render = host.Engine.Render!;
        host.Engine.Render = Timed;
    }

    public static RenderTimes Watch(WindowHost host, long skipFrames = 0) => new(host, host.FramesRun + skipFrames);

    public void Stop() => host.Engine.Render = render;

    /// <summary>The render share of the last <paramref name="frames"/> frames; the rest of the frame work is the update.</summary>
    public void Report(int frames)
    {
        var last = times.TakeLast(frames).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"of which render ms: median {last[last.Count / 2]:F3}, p99 {last[(int)Math.Min(last.Count - 1, last.Count * 0.99)]:F3}"));
    }

    private void Timed()
    {
        var start = Stopwatch.GetTimestamp();
        render();
        if (host.FramesRun >= skipFrames)
        {
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
