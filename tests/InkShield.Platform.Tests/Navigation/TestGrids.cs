using System.Numerics;
using InkShield.Platform.Navigation;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Tests.Navigation;

/// <summary>Grids drawn as text, top row first: '#' is a blocked cell, '.' a free one; cells are one unit wide from (0, 0).</summary>
public static class TestGrids
{
    public static NavigationGrid FromRows(params string[] rows)
    {
        var height = rows.Length;
        return new NavigationGrid(new RectangleF(0, 0, rows[0].Length, height), 1, (center, _) =>
            rows[height - 1 - (int)center.Y][(int)center.X] == '#');
    }

    /// <summary>Rectangular walls (as world rectangles) over the given bounds; a cell is blocked when it overlaps one.</summary>
    public static NavigationGrid WithWalls(RectangleF bounds, float cellSize, params RectangleF[] walls) =>
        new(bounds, cellSize, (center, half) => walls.Any(w => Overlaps(w, center, half)));

    public static bool Overlaps(RectangleF wall, Vector2 center, float half) =>
        center.X + half > wall.X && center.X - half < wall.X + wall.Width && center.Y + half > wall.Y && center.Y - half < wall.Y + wall.Height;

    /// <summary>True when a walker following the waypoints stays clear of every wall (sampled every 0.01 units).</summary>
    public static bool StaysClear(IReadOnlyList<Vector2> waypoints, params RectangleF[] walls)
    {
        for (var i = 1; i < waypoints.Count; i++)
        {
            var samples = (int)MathF.Ceiling(Vector2.Distance(waypoints[i - 1], waypoints[i]) / 0.01f);
            for (var s = 0; s <= samples; s++)
            {
                var p = Vector2.Lerp(waypoints[i - 1], waypoints[i], s / (float)Math.Max(samples, 1));
                if (walls.Any(w => w.Contains(p)))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
