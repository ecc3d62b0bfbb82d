using BenchmarkDotNet.Running;
using InkShield.Bench.Rendering;

namespace InkShield.Bench;

/// <summary>
/// Runs the micro benchmarks: dotnet run -c Release --project bench/InkShield.Bench -- --filter '*'.
/// "render [screenshot.png]" runs the window frame-time harness instead (needs a display, e.g. under xvfb-run).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render")
        {
            RenderBench.Run(args.Length > 1 ? args[1] : null);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
