using System.Numerics;

namespace InkShield.Platform.Navigation;

/// <summary>Whether a straight segment crosses only free cells (a walk through every cell it touches).</summary>
internal static class LineOfSight
{
    // Closer than this (in cell units) the segment counts as passing through a corner point.
    private const float CornerTolerance = 1e-4f;

    public static bool IsClear(NavigationGrid grid, Vector2 from, Vector2 to)
    {
        var a = grid.ToCellUnits(from);
        var b = grid.ToCellUnits(to);
        var column = (int)MathF.Floor(a.X);
        var row = (int)MathF.Floor(a.Y);
        var endColumn = (int)MathF.Floor(b.X);
        var endRow = (int)MathF.Floor(b.Y);
        if (grid.IsBlocked(column, row))
        {
            return false;
        }

        var delta = b - a;
        var stepColumn = Math.Sign(delta.X);
        var stepRow = Math.Sign(delta.Y);
        var spanX = stepColumn != 0 ? 1 / MathF.Abs(delta.X) : float.PositiveInfinity;
        var spanY = stepRow != 0 ? 1 / MathF.Abs(delta.Y) : float.PositiveInfinity;
        var nextX = stepColumn > 0 ? (column + 1 - a.X) * spanX : stepColumn < 0 ? (a.X - column) * spanX : float.PositiveInfinity;
        var nextY = stepRow > 0 ? (row + 1 - a.Y) * spanY : stepRow < 0 ? (a.Y - row) * spanY : float.PositiveInfinity;

        // Each step moves one column or one row, so the walk ends after this many steps even with rounding.
        for (var left = Math.Abs(endColumn - column) + Math.Abs(endRow - row); left > 0; left--)
        {
            if (MathF.Abs(nextX - nextY) < CornerTolerance * MathF.Min(spanX, spanY))
            {
                // Through a corner: both cells beside it must be free, as for a diagonal step of the search.
                if (grid.IsBlocked(column + stepColumn, row) || grid.IsBlocked(column, row + stepRow))
                {
                    return false;
                }

                column += stepColumn;
                row += stepRow;
                nextX += spanX;
                nextY += spanY;
                left--;
            }
            else if (nextX < nextY)
            {
                column += stepColumn;
                nextX += spanX;
            }
            else
            {
                row += stepRow;
                nextY += spanY;
            }

            if (grid.IsBlocked(column, row))
            {
                return false;
            }
        }

        return true;
    }
}
