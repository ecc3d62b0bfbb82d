using System.Numerics;
using BenchmarkDotNet.Attributes;
using InkShield.Platform.Physics;

namespace InkShield.Bench.Physics;

/// <summary>
/// Growing a 500-point kinematic line among the arena's boxes by one point (a new circle and the whole chain replaced), followed by the
/// physics step that comes with it in the game; the plain step of the same line is the baseline, so the difference is
/// what one point costs. Each iteration starts from a fresh 500-point line and adds 64 points.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 15, invocationCount: 64)]
public class LineGrowthBenchmark
{
    private const int StartPoints = 500;
    private BridgeArena? arena;
    private List<Vector2> points = [];

    [IterationSetup]
    public void Setup()
    {
        arena?.Dispose();
        arena = new BridgeArena(withBees: false);
        arena.Line.Kind = BodyKind.Kinematic;
        points = [.. BeeArena.LinePath];
        while (points.Count < StartPoints)
        {
            var next = points[^1] - new Vector2(0.1f, 0);
            points.Add(next);
            arena.AddCircle(next);
        }

        arena.Edge.SetPoints(points);
        arena.World.Step(BeeArena.Step);
    }

    [GlobalCleanup]
    public void Cleanup() => arena?.Dispose();

    [Benchmark(Baseline = true)]
    public void StepOnly() => arena!.World.Step(BeeArena.Step);

    [Benchmark]
    public void AddPointAndStep()
    {
        var next = points[^1] - new Vector2(0.1f, 0.01f);
        points.Add(next);
        arena!.AddCircle(next);
        arena.Edge.SetPoints(points);
        arena.World.Step(BeeArena.Step);
    }
}
