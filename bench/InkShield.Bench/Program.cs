using BenchmarkDotNet.Running;
using InkShield.Bench.Quality;
using InkShield.Bench.Rendering;

namespace InkShield.Bench;

/// <summary>
/// Runs the micro benchmarks: dotnet run -c Release --project bench/InkShield.Bench -- --filter '*'.
/// "render [level] [screenshot.png]" runs the window frame-time harness instead (needs a display, e.g. under xvfb-run),
/// "shots DIR" saves the same screens frame for frame (<see cref="ShotsRun"/>);
/// a quality mode (see <see cref="QualityHarness"/>) runs that harness.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render")
        {
            RenderBench.Run(args[1..]);
            return 0;
        }

        if (args.Length > 0 && args[0] == "shots")
        {
            ShotsRun.Run(args[1..]);
            return 0;
        }

        if (QualityHarness.Handles(args))
        {
            return QualityHarness.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
