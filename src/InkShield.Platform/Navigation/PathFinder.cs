using System.Collections.Concurrent;
using System.Numerics;

namespace InkShield.Platform.Navigation;

/// <summary>
/// Finds smoothed paths on one grid. A start or end inside an obstacle (or outside the grid) moves to the centre of
/// the nearest free cell. Safe to call from several threads at once: each call borrows its own search arrays.
/// </summary>
public sealed class PathFinder(NavigationGrid grid)
{
    private readonly ConcurrentBag<AStarSearch> idleSearches = [];

    // The search handed back last waits here: one request at a time (always so inline) takes no lock at all.
    private AStarSearch? spare;

    public NavigationGrid Grid { get; } = grid;

    public PathResult FindPath(Vector2 start, Vector2 end)
    {
        var startCell = Grid.NearestFreeCell(start);
        var endCell = Grid.NearestFreeCell(end);
        if (startCell < 0 || endCell < 0)
        {
            return PathResult.Failed("every cell is blocked");
        }

        if (!Grid.SameRegion(startCell, endCell))
        {
            return PathResult.NoWay(start, end);
        }

        var search = Interlocked.Exchange(ref spare, null) ?? (idleSearches.TryTake(out var idle) ? idle : new AStarSearch(Grid));
        try
        {
            return search.Run(startCell, endCell) is { } cells
                ? PathResult.Found(PathSmoothing.Smooth(Grid, Snap(start, startCell), cells, Snap(end, endCell)))
                : PathResult.NoWay(start, end);
        }
        finally
        {
            if (Interlocked.CompareExchange(ref spare, search, null) is not null)
            {
                idleSearches.Add(search);
            }
        }
    }

    private Vector2 Snap(Vector2 point, int freeCell) => Grid.IsFreeAt(point) ? point : Grid.CenterOf(freeCell);
}
