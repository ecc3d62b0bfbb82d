using System.Numerics;
using BenchmarkDotNet.Attributes;
using InkShield.Platform.Navigation;
using InkShield.Platform.Rendering;

namespace InkShield.Bench.Navigation;

/// <summary>
/// One bee's path request across a whole level grid (11.25 × 20 world units at 0.25, 45 × 80 cells) with walls that
/// force a zigzag. Goal: at most 0.5 ms per request.
/// dotnet run -c Release --project bench/InkShield.Bench -- --filter '*PathFinding*'
/// </summary>
[MemoryDiagnoser]
public class PathFindingBenchmark
{
    private static readonly RectangleF Level = new(-5.625f, -10, 11.25f, 20);

    // Shelves from alternate sides, a pillar and a block: the way up winds left and right.
    private static readonly RectangleF[] Walls =
    [
        new(-5.625f, -6, 8.5f, 0.5f),
        new(-2.875f, -1.5f, 8.5f, 0.5f),
        new(-5.625f, 3, 8.5f, 0.5f),
        new(0, 5.5f, 0.5f, 3),
        new(-4, -9, 1.5f, 1.5f),
    ];

    private PathFinder finder = null!;

    [GlobalSetup]
    public void ScanLevel()
    {
        var grid = new NavigationGrid(Level, 0.25f, (center, half) => Walls.Any(w =>
            center.X + half > w.X && center.X - half < w.X + w.Width && center.Y + half > w.Y && center.Y - half < w.Y + w.Height));
        finder = new PathFinder(grid);
        if (finder.FindPath(new Vector2(-5, -9.5f), new Vector2(5, 9.5f)).HasError)
        {
            throw new InvalidOperationException("The benchmark level has no way through.");
        }
    }

    [Benchmark]
    public PathResult AcrossTheLevel() => finder.FindPath(new Vector2(-5, -9.5f), new Vector2(5, 9.5f));
}
