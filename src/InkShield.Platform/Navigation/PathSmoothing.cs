using System.Numerics;

namespace InkShield.Platform.Navigation;

/// <summary>Pulls a cell path taut: from each kept point, the next kept point is the last one still in sight.</summary>
internal static class PathSmoothing
{
    public static List<Vector2> Smooth(NavigationGrid grid, Vector2 start, int[] cells, Vector2 end)
    {
        // The first and last cells are the start's and the end's own: their points stand in for the centres.
        var points = new List<Vector2>(cells.Length) { start };
        for (var i = 1; i < cells.Length - 1; i++)
        {
            points.Add(grid.CenterOf(cells[i]));
        }

        points.Add(end);
        var kept = new List<Vector2> { start };
        var anchor = 0;
        for (var i = 2; i < points.Count; i++)
        {
            if (!LineOfSight.IsClear(grid, points[anchor], points[i]))
            {
                anchor = i - 1;
                kept.Add(points[anchor]);
            }
        }

        kept.Add(end);
        return kept;
    }
}
