using System.Diagnostics;
using System.Globalization;
using InkShield.Platform.Core;
using InkShield.Platform.Hosting;
using InkShield.Platform.Rendering;

namespace InkShield.Bench.Rendering;

/// <summary>
/// Each measured frame in its parts: the whole frame (<see cref="WindowHost.RunFrame"/> from start to end), the frame's
/// CPU work (update and render submission, what <see cref="WindowHost.FrameMeasured"/> reports), the render submission
/// alone (the engine's render phase: scene and widgets drawn, the batch sent), and what the frame sent to the
/// GPU. The update is the work less the submission; presenting (the buffer swap, with the software rasteriser's work
/// for the frame, and the input read after it) is the whole frame less the work. The slowest frames are told apart by
/// what they did (a physics step, kept pictures made, a collection, more drawn than most), to show where the p99 comes from.
/// </summary>
public sealed class RenderTimes
{
    /// <summary>The fixed-step phase took longer than this when it stepped the world: without a step it only compares two clocks.</summary>
    private const double SteppedMs = 0.02;

    private readonly List<Measured> frames = [];
    private readonly WindowHost host;
    private double lastRender;
    private double lastSteps;

    private RenderTimes(WindowHost host)
    {
        this.host = host;
        host.Engine.Phases.PhaseRan += Timed;
    }

    public int Count => frames.Count;

    public static RenderTimes Watch(WindowHost host) => new(host);

    public void Stop() => host.Engine.Phases.PhaseRan -= Timed;

    /// <summary>Runs one frame, kept when <paramref name="measured"/>.</summary>
    public void Frame(bool measured)
    {
        var collections = GC.CollectionCount(0);
        var start = Stopwatch.GetTimestamp();
        host.RunFrame();
        var whole = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (measured)
        {
            frames.Add(new Measured(whole, host.LastFrameWorkMs, lastRender, lastSteps, GC.CollectionCount(0) != collections, host.LastDrawCounts));
        }
    }

    /// <summary>What the frames sent on average: the anchor draws as much.</summary>
    public DrawCounts MeanCounts() => new(
        (int)Math.Round(frames.Average(f => f.Counts.Quads + f.Counts.Glyphs)),
        frames.Average(f => f.Counts.QuadPixels),
        0,
        (int)Math.Round(frames.Average(f => f.Counts.TextureChanges)));

    /// <summary>Prints each part's median and p99 and what a frame sent; returns the work's p99 and the submission's median.</summary>
    public (double WorkP99, double RenderMedian) Report()
    {
        var whole = frames.Select(f => f.Whole).Order().ToList();
        var work = frames.Select(f => f.Work).Order().ToList();
        var renders = frames.Select(f => f.Render).Order().ToList();
        var updates = frames.Select(f => f.Work - f.Render).Order().ToList();
        var presents = frames.Select(f => f.Whole - f.Work).Order().ToList();
        Console.WriteLine(Line("whole frame (update, submission, present)", whole));
        Console.WriteLine(Line("  CPU work (update + render submission)", work));
        Console.WriteLine(Line("    update", updates));
        Console.WriteLine(Line("    render submission", renders));
        Console.WriteLine(Line("  present (buffer swap, raster, input)", presents));
        var keeping = frames.Where(f => f.Counts.PicturesKept > 0).ToList();
        var plain = frames.Where(f => f.Counts.PicturesKept == 0).Select(f => f.Work).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {keeping.Count} frames took {keeping.Sum(f => f.Counts.PicturesKept)} steps to keep pictures as textures first (work median {keeping.Select(f => f.Work).Order().ElementAtOrDefault(keeping.Count / 2):F3} ms); the other frames' work: median {Percentile(plain, 0.5):F3}, p99 {Percentile(plain, 0.99):F3}"));
        var quads = frames.Average(f => f.Counts.Quads);
        var pixels = frames.Average(f => f.Counts.QuadPixels) / Math.Max(1, frames.Average(f => f.Counts.Quads + f.Counts.Glyphs));
        ReportSlowest(work);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sent per frame: {quads:F0} quads and {frames.Average(f => f.Counts.Glyphs):F0} glyphs, {pixels:F0} px each on average, {frames.Average(f => f.Counts.TextureChanges):F0} texture changes"));
        return (Percentile(work, 0.99), Percentile(renders, 0.5));
    }

    public static double Percentile(List<double> sorted, double share) => sorted[(int)Math.Min(sorted.Count - 1, Math.Floor(share * sorted.Count))];

    private static string Line(string what, List<double> sorted) =>
        string.Create(CultureInfo.InvariantCulture, $"{what,-44} ms: median {Percentile(sorted, 0.5),7:F3}, p99 {Percentile(sorted, 0.99),7:F3}, max {sorted[^1],7:F3}");

    private void Timed(string phase, TimeSpan took)
    {
        if (phase == FramePhase.Render)
        {
            lastRender = took.TotalMilliseconds;
        }
        else if (phase == FramePhase.FixedSteps)
        {
            lastSteps = took.TotalMilliseconds;
        }
    }

    /// <summary>
    /// The frames with a physics step against those without, and the slowest 1 % in their parts: the physics steps,
    /// the rest of the update, the submission, and what set them apart.
    /// </summary>
    private void ReportSlowest(List<double> sortedWork)
    {
        var stepped = frames.Where(f => f.Steps > SteppedMs).ToList();
        var steps = stepped.Select(f => f.Steps).Order().ToList();
        var steppedWork = stepped.Select(f => f.Work).Order().ToList();
        var still = frames.Where(f => f.Steps <= SteppedMs).Select(f => f.Work).Order().ToList();
        if (steps.Count > 0 && still.Count > 0)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {stepped.Count} frames stepped the physics (the steps: median {Percentile(steps, 0.5):F3}, p99 {Percentile(steps, 0.99):F3} ms; their work: median {Percentile(steppedWork, 0.5):F3}, p99 {Percentile(steppedWork, 0.99):F3}); the other {still.Count}: work median {Percentile(still, 0.5):F3}, p99 {Percentile(still, 0.99):F3}"));
        }

        var p99 = Percentile(sortedWork, 0.99);
        var slowest = frames.Where(f => f.Work >= p99).ToList();
        var drawn = frames.Average(f => f.Counts.Quads + f.Counts.Glyphs);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  the slowest 1 % ({slowest.Count} frames, work from {p99:F3} ms): physics steps {slowest.Average(f => f.Steps):F3}, the rest of the update {slowest.Average(f => f.Work - f.Render - f.Steps):F3}, submission {slowest.Average(f => f.Render):F3} ms on average; {slowest.Count(f => f.Steps > SteppedMs)} stepped the physics, {slowest.Count(f => f.Counts.PicturesKept > 0)} kept pictures, {slowest.Count(f => f.Collected)} collected garbage, {slowest.Count(f => f.Counts.Quads + f.Counts.Glyphs > 1.5 * drawn)} drew more than 1.5× the mean"));
    }

    private readonly record struct Measured(double Whole, double Work, double Render, double Steps, bool Collected, DrawCounts Counts);
}
