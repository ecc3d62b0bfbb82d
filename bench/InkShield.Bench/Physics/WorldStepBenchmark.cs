using BenchmarkDotNet.Attributes;

namespace InkShield.Bench.Physics;

/// <summary>One world step of the bee arena through the platform's bridge and in the library alone.</summary>
[ShortRunJob]
[MemoryDiagnoser]
public class WorldStepBenchmark
{
    private BridgeArena bridge = null!;
    private RawArena raw = null!;

    [GlobalSetup]
    public void Setup()
    {
        bridge = new BridgeArena();
        raw = new RawArena();

        // Let the line land and the bees reach it, so the steps measured are the busy middle of a level.
        for (var i = 0; i < 150; i++)
        {
            bridge.Step();
            raw.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => bridge.Dispose();

    [Benchmark(Baseline = true)]
    public void RawLibraryStep() => raw.Step();

    [Benchmark]
    public void BridgeStep() => bridge.Step();
}
