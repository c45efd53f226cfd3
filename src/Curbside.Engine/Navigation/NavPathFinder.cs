using System.Numerics;

namespace Curbside.Engine.Navigation;

/// <summary>
/// A* over the grid's eight neighbours, corners not cut, each step weighted by the cost of the
/// cell entered; the cell path is then pulled straight wherever the way between two corners is
/// clear. Its work lists are kept between searches, so a walk asked for often stops allocating.
/// </summary>
internal sealed class NavPathFinder(NavGrid grid)
{
    /// <summary>A search gives up after this many cells and walks to the nearest one it reached.</summary>
    public const int MaxExpandedCells = 60000;

    private static readonly (int Dc, int Dr, float Length)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    private readonly PriorityQueue<int, float> _open = new();
    private readonly Dictionary<int, float> _cost = [];
    private readonly Dictionary<int, int> _cameFrom = [];
    private readonly HashSet<int> _closed = [];

    /// <summary>Fills <paramref name="path"/> from start to goal cell; false when the goal cannot be reached (the path then ends nearest to it).</summary>
    public bool Find(int start, int goal, List<int> path)
    {
        path.Clear();
        _open.Clear();
        _cost.Clear();
        _cameFrom.Clear();
        _closed.Clear();
        _cost[start] = 0f;
        _open.Enqueue(start, Heuristic(start, goal));
        var best = start;
        var bestHeuristic = Heuristic(start, goal);
        var reached = false;
        while (_open.TryDequeue(out var cell, out _))
        {
            if (cell == goal)
            {
                reached = true;
                best = goal;
                break;
            }
            if (!_closed.Add(cell))
                continue;
            if (_closed.Count > MaxExpandedCells)
                break;
            var heuristic = Heuristic(cell, goal);
            if (heuristic < bestHeuristic)
                (best, bestHeuristic) = (cell, heuristic);
            Expand(cell, goal);
        }
        for (var cell = best; ; cell = _cameFrom[cell])
        {
            path.Add(cell);
            if (cell == start)
                break;
        }
        path.Reverse();
        return reached;
    }

    /// <summary>Turns a cell path into corner points: the start, the corners it must bend at, the end.</summary>
    public void Pull(Vector3 start, Vector3 end, List<int> cells, List<Vector3> corners)
    {
        corners.Clear();
        var anchor = new Vector2(start.X, start.Z);
        var anchorCell = cells[0];
        for (var i = 1; i < cells.Count; i++)
        {
            var next = i == cells.Count - 1 ? new Vector2(end.X, end.Z) : grid.Centre(cells[i]);
            if (IsClear(anchor, anchorCell, next, cells[i]))
                continue;
            var corner = grid.Centre(cells[i - 1]);
            corners.Add(new Vector3(corner.X, grid.PatchOf(cells[i - 1]).Height, corner.Y));
            anchor = corner;
            anchorCell = cells[i - 1];
        }
        corners.Add(end);
    }

    private void Expand(int cell, int goal)
    {
        var column = cell % grid.Columns;
        var row = cell / grid.Columns;
        var here = _cost[cell];
        foreach (var (dc, dr, length) in Steps)
        {
            var c = column + dc;
            var r = row + dr;
            if (c < 0 || r < 0 || c >= grid.Columns || r >= grid.Rows)
                continue;
            var next = grid.Index(c, r);
            if (!grid.IsWalkable(next) || _closed.Contains(next))
                continue;
            if (dc != 0 && dr != 0 && (!grid.IsWalkable(grid.Index(column + dc, row)) || !grid.IsWalkable(grid.Index(column, row + dr))))
                continue;
            var cost = here + length * grid.PatchOf(next).Cost;
            if (_cost.TryGetValue(next, out var known) && known <= cost)
                continue;
            _cost[next] = cost;
            _cameFrom[next] = cell;
            _open.Enqueue(next, cost + Heuristic(next, goal));
        }
    }

    private float Heuristic(int cell, int goal)
    {
        var dc = Math.Abs(cell % grid.Columns - goal % grid.Columns);
        var dr = Math.Abs(cell / grid.Columns - goal / grid.Columns);
        return Math.Max(dc, dr) + (MathF.Sqrt(2f) - 1f) * Math.Min(dc, dr);
    }

    /// <summary>
    /// True when a straight walk between the points crosses only walkable cells no dearer than
    /// its ends, so smoothing never cuts across a road the cell path went round.
    /// </summary>
    private bool IsClear(Vector2 from, int fromCell, Vector2 to, int toCell)
    {
        var limit = MathF.Max(grid.PatchOf(fromCell).Cost, grid.PatchOf(toCell).Cost);
        var length = Vector2.Distance(from, to);
        var steps = (int)MathF.Ceiling(length / (grid.CellSize * 0.25f));
        for (var i = 1; i < steps; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / steps);
            var cell = grid.CellAt(point.X, point.Y);
            if (cell < 0 || !grid.IsWalkable(cell) || grid.PatchOf(cell).Cost > limit)
                return false;
        }
        return true;
    }
}
