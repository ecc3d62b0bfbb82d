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

    private static readonly (int Column, int Row)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    private readonly NavigationGrid grid;
    private readonly float[] cost;
    private readonly int[] parent;
    private readonly int[] seen;
    private readonly int[] closed;
    private readonly PriorityQueue<int, float> open = new();
    private int generation;

    public AStarSearch(NavigationGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        parent = new int[grid.CellCount];
        seen = new int[grid.CellCount];
        closed = new int[grid.CellCount];
    }

    /// <summary>The cells from start to goal, both included, or null when the goal cannot be reached.</summary>
    public List<int>? Run(int start, int goal)
    {
        // Stamping instead of clearing keeps a search proportional to the cells it touches.
        generation++;
        open.Clear();
        Visit(start, 0, start, goal);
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
            Expand(cell, goal);
        }

        return null;
    }

    private void Expand(int cell, int goal)
    {
        var column = cell % grid.Columns;
        var row = cell / grid.Columns;
        foreach (var (dc, dr) in Steps)
        {
            var c = column + dc;
            var r = row + dr;
            var diagonal = dc != 0 && dr != 0;
            if (grid.IsBlocked(c, r) || (diagonal && (grid.IsBlocked(column + dc, row) || grid.IsBlocked(column, row + dr))))
            {
                continue;
            }

            var next = grid.IndexOf(c, r);
            var nextCost = cost[cell] + (diagonal ? Diagonal : 1f);
            if (closed[next] != generation && (seen[next] != generation || nextCost < cost[next]))
            {
                Visit(next, nextCost, cell, goal);
            }
        }
    }

    private void Visit(int cell, float costSoFar, int from, int goal)
    {
        seen[cell] = generation;
        cost[cell] = costSoFar;
        parent[cell] = from;
        open.Enqueue(cell, costSoFar + (Estimate(cell, goal) * TieBreak));
    }

    /// <summary>The octile distance: exact on an empty grid with these step costs.</summary>
    private float Estimate(int cell, int goal)
    {
        var dc = Math.Abs((cell % grid.Columns) - (goal % grid.Columns));
        var dr = Math.Abs((cell / grid.Columns) - (goal / grid.Columns));
        return Math.Max(dc, dr) + ((Diagonal - 1) * Math.Min(dc, dr));
    }

    private List<int> Trace(int start, int goal)
    {
        var cells = new List<int>();
        for (var cell = goal; cell != start; cell = parent[cell])
        {
            cells.Add(cell);
        }

        cells.Add(start);
        cells.Reverse();
        return cells;
    }
}
