using System.Numerics;
using InkShield.Platform.Navigation;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Navigation;

public sealed class PathFinderTests
{
    private static readonly RectangleF Level = new(-5.625f, -10, 11.25f, 20);

    [Fact]
    public void TheGridAsksOncePerCellWithItsCentreAndHalfItsSize()
    {
        var asked = new List<(Vector2 Center, float Half)>();

        var grid = new NavigationGrid(Level, 0.25f, (center, half) =>
        {
            asked.Add((center, half));
            return false;
        });

        Assert.Equal((45, 80), (grid.Columns, grid.Rows));
        Assert.Equal(45 * 80, asked.Count);
        Assert.Equal((new Vector2(-5.5f, -9.875f), 0.125f), asked[0]);
        Assert.Equal(grid.CenterOf(44, 79), asked[^1].Center);
        Assert.Equal((44, 0), grid.CellOf(new Vector2(5.6f, -9.9f)));
    }

    [Fact]
    public void AnOpenLineOfSightIsOneStraightSegment()
    {
        var grid = TestGrids.WithWalls(Level, 0.25f);

        var path = new PathFinder(grid).FindPath(new Vector2(-4, -8), new Vector2(3.3f, 7.1f));

        Assert.False(path.HasError);
        Assert.Equal([new Vector2(-4, -8), new Vector2(3.3f, 7.1f)], path.Waypoints);
    }

    [Fact]
    public void APathGoesAroundAWallFromTheStartToTheEnd()
    {
        var wall = new RectangleF(-0.5f, -10, 1, 15);
        var grid = TestGrids.WithWalls(Level, 0.25f, wall);
        var start = new Vector2(-3, -6);
        var end = new Vector2(3, -6);

        var path = new PathFinder(grid).FindPath(start, end);

        Assert.False(path.HasError);
        Assert.Equal(start, path.Waypoints[0]);
        Assert.Equal(end, path.Waypoints[^1]);
        Assert.InRange(path.Waypoints.Count, 3, 5);
        Assert.True(path.Waypoints.Skip(1).SkipLast(1).All(w => w.Y > 5), path.ToString());
        Assert.True(TestGrids.StaysClear(path.Waypoints, wall), path.ToString());
    }

    public static TheoryData<string, string[], Vector2> UnreachableLayouts => new()
    {
        { "shut in a box", ["......", ".####.", ".#..#.", ".#..#.", ".####.", "......"], new Vector2(2.5f, 2.5f) },
        { "across a diagonal gap", ["#.....", ".#....", "..#...", "...#..", "....#.", ".....#"], new Vector2(5.5f, 5.5f) },
    };

    [Theory]
    [MemberData(nameof(UnreachableLayouts))]
    public void AnUnreachableEndSetsTheErrorFlag(string layout, string[] rows, Vector2 end)
    {
        var path = new PathFinder(TestGrids.FromRows(rows)).FindPath(new Vector2(0.5f, 3.5f), end);

        Assert.True(path.HasError, layout);
        Assert.Empty(path.Waypoints);
        Assert.StartsWith("no way from", path.FailureReason, StringComparison.Ordinal);
    }

    [Fact]
    public void APathNeverCutsTheCornerOfABlockedCell()
    {
        var grid = TestGrids.FromRows(
            "...",
            ".#.",
            "...");

        // The straight line between these two touches the blocked cell only at its corner point.
        var path = new PathFinder(grid).FindPath(new Vector2(0.5f, 1.5f), new Vector2(1.5f, 0.5f));

        Assert.Equal([new Vector2(0.5f, 1.5f), new Vector2(0.5f, 0.5f), new Vector2(1.5f, 0.5f)], path.Waypoints);
    }

    [Fact]
    public void AStartInsideAnObstacleSnapsToTheNearestFreeCell()
    {
        var grid = TestGrids.FromRows(
            ".....",
            ".###.",
            ".###.",
            ".....");

        var path = new PathFinder(grid).FindPath(new Vector2(3.4f, 1.7f), new Vector2(4.5f, 3.5f));

        Assert.False(path.HasError);
        Assert.Equal([new Vector2(4.5f, 1.5f), new Vector2(4.5f, 3.5f)], path.Waypoints);
    }

    [Fact]
    public void AnEndOutsideTheBoundsSnapsToTheNearestFreeCellInside()
    {
        var grid = TestGrids.FromRows(
            "....",
            "....");

        var path = new PathFinder(grid).FindPath(new Vector2(0.5f, 0.5f), new Vector2(9, 1.2f));

        Assert.Equal([new Vector2(0.5f, 0.5f), new Vector2(3.5f, 1.5f)], path.Waypoints);
    }

    [Fact]
    public void StartAndEndInOneCellGiveBothPoints()
    {
        var grid = TestGrids.FromRows("..");

        Assert.Equal([new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.9f)], new PathFinder(grid).FindPath(new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.9f)).Waypoints);
    }

    [Fact]
    public void AFullyBlockedGridSetsTheErrorFlag()
    {
        var path = new PathFinder(TestGrids.FromRows("##", "##")).FindPath(Vector2.One, Vector2.Zero);

        Assert.True(path.HasError);
        Assert.Equal("every cell is blocked", path.FailureReason);
    }

    [Fact]
    public void ManyThreadsMayFindPathsOnOneFinderAtOnce()
    {
        var wall = new RectangleF(-3, -1, 8, 0.5f);
        var finder = new PathFinder(TestGrids.WithWalls(Level, 0.25f, wall));
        var expected = finder.FindPath(new Vector2(0, -8), new Vector2(0, 8)).Waypoints;

        var results = new IReadOnlyList<Vector2>[64];
        Parallel.For(0, results.Length, i => results[i] = finder.FindPath(new Vector2(0, -8), new Vector2(0, 8)).Waypoints);

        Assert.All(results, r => Assert.Equal(expected, r));
        Assert.True(TestGrids.StaysClear(expected, wall));
    }
}
