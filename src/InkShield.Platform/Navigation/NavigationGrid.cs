using System.Numerics;
using InkShield.Platform.Rendering;

namespace InkShield.Platform.Navigation;

/// <summary>
/// Square cells over a level's bounds, each free or blocked, scanned once when the grid is made.
/// Cell (column, row) starts at the bounds' lower left corner; y points up. Immutable after the scan, so any thread may read it.
/// </summary>
public sealed class NavigationGrid
{
    // One blocked cell of border all round, so the search reads neighbours without bounds checks.
    private readonly bool[] blocked;

    // Free cells that reach each other share a number; blocked cells have 0. A search between two regions would
    // flood the whole start region before giving up, so it is refused at once instead.
    private readonly int[] regions;

    /// <param name="bounds">The world area to cover; the last column and row may reach past it.</param>
    /// <param name="cellSize">Edge length of one cell in world units.</param>
    /// <param name="isBlocked">Asked once per cell with its centre and half its size; true when an obstacle covers it
    /// (inflate the test by a walker's radius to keep paths clear of walls).</param>
    public NavigationGrid(RectangleF bounds, float cellSize, Func<Vector2, float, bool> isBlocked)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cellSize);
        Origin = new Vector2(bounds.X, bounds.Y);
        CellSize = cellSize;
        Columns = Math.Max(1, (int)MathF.Ceiling(bounds.Width / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling(bounds.Height / cellSize));
        Stride = Columns + 2;
        blocked = new bool[Stride * (Rows + 2)];
        for (var row = -1; row <= Rows; row++)
        {
            for (var column = -1; column <= Columns; column++)
            {
                blocked[IndexOf(column, row)] = !Contains(column, row) || isBlocked(CenterOf(column, row), cellSize / 2);
            }
        }

        regions = LabelRegions();
    }

    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int Columns { get; }

    public int Rows { get; }

    /// <summary>The distance between the indices of two cells one row apart.</summary>
    internal int Stride { get; }

    /// <summary>The number of cell indices, the border included.</summary>
    internal int IndexCount => blocked.Length;

    /// <summary>A cell's index; valid from -1 to <see cref="Columns"/> and <see cref="Rows"/> (the border).</summary>
    internal int IndexOf(int column, int row) => ((row + 1) * Stride) + column + 1;

    internal int ColumnOf(int index) => (index % Stride) - 1;

    internal int RowOf(int index) => (index / Stride) - 1;

    public bool Contains(int column, int row) => column >= 0 && row >= 0 && column < Columns && row < Rows;

    /// <summary>Cells outside the grid count as blocked.</summary>
    public bool IsBlocked(int column, int row) => !Contains(column, row) || blocked[IndexOf(column, row)];

    internal bool IsBlocked(int index) => blocked[index];

    /// <summary>True when a path can join two free cells.</summary>
    internal bool SameRegion(int a, int b) => regions[a] == regions[b];

    public Vector2 CenterOf(int column, int row) => Origin + (new Vector2(column + 0.5f, row + 0.5f) * CellSize);

    internal Vector2 CenterOf(int index) => CenterOf(ColumnOf(index), RowOf(index));

    /// <summary>The cell a world point falls in; it may lie outside the grid.</summary>
    public (int Column, int Row) CellOf(Vector2 point)
    {
        var cell = ToCellUnits(point);
        return ((int)MathF.Floor(cell.X), (int)MathF.Floor(cell.Y));
    }

    /// <summary>A world point in cell units measured from the origin.</summary>
    internal Vector2 ToCellUnits(Vector2 point) => (point - Origin) / CellSize;

    /// <summary>True when the point is inside the grid and its cell is free.</summary>
    public bool IsFreeAt(Vector2 point)
    {
        var (column, row) = CellOf(point);
        return !IsBlocked(column, row);
    }

    /// <summary>The index of the free cell whose centre is nearest the point, or -1 when every cell is blocked.</summary>
    internal int NearestFreeCell(Vector2 point)
    {
        var (column, row) = CellOf(point);
        column = Math.Clamp(column, 0, Columns - 1);
        row = Math.Clamp(row, 0, Rows - 1);
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var ring = 0; ring < Math.Max(Columns, Rows); ring++)
        {
            // Every cell of this ring lies at least (ring - 0.5) cells from the point: none can beat the best any more.
            var nearestPossible = (ring - 0.5f) * CellSize;
            if (best >= 0 && nearestPossible * nearestPossible > bestDistance)
            {
                break;
            }

            for (var r = row - ring; r <= row + ring; r++)
            {
                var onEdgeRow = r == row - ring || r == row + ring;
                for (var c = column - ring; c <= column + ring; c += onEdgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    if (IsBlocked(c, r))
                    {
                        continue;
                    }

                    var distance = Vector2.DistanceSquared(CenterOf(c, r), point);
                    if (distance < bestDistance)
                    {
                        best = IndexOf(c, r);
                        bestDistance = distance;
                    }
                }
            }
        }

        return best;
    }

    /// <summary>
    /// Numbers the groups of free cells joined side by side. A diagonal step needs both cells beside it free,
    /// so it never joins cells that side steps do not: these groups are exactly what a search can reach.
    /// </summary>
    private int[] LabelRegions()
    {
        var labels = new int[blocked.Length];
        var pending = new Stack<int>();
        var region = 0;
        for (var seed = 0; seed < blocked.Length; seed++)
        {
            if (blocked[seed] || labels[seed] != 0)
            {
                continue;
            }

            region++;
            labels[seed] = region;
            pending.Push(seed);
            while (pending.TryPop(out var cell))
            {
                // The blocked border keeps every neighbour index inside the array.
                foreach (var next in (ReadOnlySpan<int>)[cell - 1, cell + 1, cell - Stride, cell + Stride])
                {
                    if (!blocked[next] && labels[next] == 0)
                    {
                        labels[next] = region;
                        pending.Push(next);
                    }
                }
            }
        }

        return labels;
    }
}
