using BenchmarkDotNet.Running;
using InkShield.Bench.Quality;

namespace InkShield.Bench;

/// <summary>
/// Runs the micro benchmarks: dotnet run -c Release --project bench/InkShield.Bench -- --filter '*'.
/// A quality mode (see <see cref="QualityHarness"/>) runs that harness instead.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (QualityHarness.Handles(args))
        {
            return QualityHarness.Run(args);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
