using System.Globalization;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;

namespace InkShield.Bench.Rendering;

/// <summary>The render share of each frame's work (scene and widgets drawn, the batch sent), timed by the engine's render phase.</summary>
public sealed class RenderTimes
{
    private readonly List<double> times = [];
    private readonly WindowHost host;
    private readonly long skipFrames;

    private RenderTimes(WindowHost host, long skipFrames)
    {
        this.host = host;
        this.skipFrames = skipFrames;
        host.Engine.Phases.PhaseRan += Timed;
    }

    public static RenderTimes Watch(WindowHost host, long skipFrames = 0) => new(host, host.FramesRun + skipFrames);

    public void Stop() => host.Engine.Phases.PhaseRan -= Timed;

    /// <summary>The render share of the last <paramref name="frames"/> frames; the rest of the frame work is the update.</summary>
    public void Report(int frames)
    {
        var last = times.TakeLast(frames).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"of which render ms: median {last[last.Count / 2]:F3}, p99 {last[(int)Math.Min(last.Count - 1, last.Count * 0.99)]:F3}"));
    }

    private void Timed(string phase, TimeSpan took)
    {
        if (phase == FramePhase.Render && host.FramesRun >= skipFrames)
        {
            times.Add(took.TotalMilliseconds);
        }
    }
}
