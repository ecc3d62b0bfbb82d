namespace InkShield.Platform.Navigation;

/// <summary>
/// A* over the grid's cells with 8 neighbours. A diagonal step needs both cells beside it free, so a path never
/// cuts a corner or slips through a diagonal gap. One search per instance at a time; the arrays are reused.
/// </summary>
internal sealed class AStarSearch
{
    private const float Diagonal = 1.41421356f;

    // Ties in f go to the cell nearer the goal, which saves expanding whole fronts on open floors.
    private const float TieBreak = 1.001f;

    private readonly NavigationGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly PriorityQueue<int, float> open = new();
    private int generation;
    private int goalColumn;
    private int goalRow;

    public AStarSearch(NavigationGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.IndexCount];
        parent = new int[grid.IndexCount];
        seen = new int[grid.IndexCount];
        closed = new int[grid.IndexCount];
    }

    /// <summary>The cells from start to goal, both included, or null when the goal cannot be reached.</summary>
    public int[]? Run(int start, int goal)
    {
        // Stamping instead of clearing keeps a search proportional to the cells it touches.
        generation++;
        open.Clear();
        goalColumn = grid.ColumnOf(goal);
        goalRow = grid.RowOf(goal);
        Visit(start, grid.ColumnOf(start), grid.RowOf(start), 0, start);
        while (open.TryDequeue(out var cell, out _))
        {
            if (closed[cell] == generation)
            {
                continue;
            }

            if (cell == goal)
            {
                return Trace(start, goal);
            }

            closed[cell] = generation;
            Expand(cell);
        }

        return null;
    }

    private void Expand(int cell)
    {
        var column = grid.ColumnOf(cell);
        var row = grid.RowOf(cell);
        var leftFree = Step(cell, column, row, -1, 0, 1f);
        var rightFree = Step(cell, column, row, 1, 0, 1f);
        var downFree = Step(cell, column, row, 0, -1, 1f);
        var upFree = Step(cell, column, row, 0, 1, 1f);
        if (leftFree && downFree)
        {
            Step(cell, column, row, -1, -1, Diagonal);
        }

        if (rightFree && downFree)
        {
            Step(cell, column, row, 1, -1, Diagonal);
        }

        if (leftFree && upFree)
        {
            Step(cell, column, row, -1, 1, Diagonal);
        }

        if (rightFree && upFree)
        {
            Step(cell, column, row, 1, 1, Diagonal);
        }
    }

    /// <summary>Offers the neighbour at (dc, dr); false when that cell is blocked.</summary>
    private bool Step(int cell, int column, int row, int dc, int dr, float length)
    {
        var next = cell + dc + (dr * grid.Stride);
        if (grid.IsBlocked(next))
        {
            return false;
        }

        var nextCost = cost[cell] + length;
        if (closed[next] != generation && (seen[next] != generation || nextCost < cost[next]))
        {
            Visit(next, column + dc, row + dr, nextCost, cell);
        }

        return true;
    }

    private void Visit(int cell, int column, int row, float costSoFar, int from)
    {
        seen[cell] = generation;
        cost[cell] = costSoFar;
        parent[cell] = from;
        open.Enqueue(cell, costSoFar + (Estimate(column, row) * TieBreak));
    }

    /// <summary>The octile distance to the goal: exact on an empty grid with these step costs.</summary>
    private float Estimate(int column, int row)
    {
        var dc = Math.Abs(column - goalColumn);
        var dr = Math.Abs(row - goalRow);
        return Math.Max(dc, dr) + ((Diagonal - 1) * Math.Min(dc, dr));
    }

    /// <summary>Measures the parent chain first, so the cells are written once into an array of the right size.</summary>
    private int[] Trace(int start, int goal)
    {
        var length = 1;
        for (var step = goal; step != start; step = parent[step])
        {
            length++;
        }

        var cells = new int[length];
        var cell = goal;
        for (var i = length - 1; i >= 0; i--)
        {
            cells[i] = cell;
            cell = parent[cell];
        }

        return cells;
    }
}
