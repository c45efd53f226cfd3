using System.Numerics;

namespace Curbside.Engine.Navigation;

/// <summary>
/// A* over the grid's eight neighbours, corners not cut, each step weighted by the cost of the
/// cell entered; the cell path is then pulled straight wherever the way between two corners is
/// clear.
/// </summary>
internal sealed class NavPathFinder(NavGrid grid, List<NavFootprint> footprints)
{
    /// <summary>A search gives up after this many cells and walks to the nearest one it reached.</summary>
    public const int MaxExpandedCells = 60000;

    private static readonly (int Dc, int Dr, float Length)[] Steps =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];

    /// <summary>How far past the rectangle spanned by start and goal a search may wander, in cells.</summary>
    public const int WindowMargin = 96;

    private readonly PriorityQueue<int, float> _open = new();
    private float[] _cost = [];
    private int[] _cameFrom = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _generation;
    private int _startCell;
    private int _goalCell;
    private int _minColumn;
    private int _minRow;
    private int _columns;
    private int _rows;

    /// <summary>
    /// Fills <paramref name="path"/> with grid cells from start to goal; false when the goal cannot
    /// be reached (the path then ends at the cell nearest to it that was reached). The search keeps
    /// to a window around both ends, its work arrays kept between searches.
    /// </summary>
    public bool Find(int start, int goal, List<int> path)
    {
        path.Clear();
        _open.Clear();
        (_startCell, _goalCell) = (start, goal);
        OpenWindow(start, goal);
        var startLocal = Local(start);
        _cost[startLocal] = 0f;
        _seen[startLocal] = _generation;
        _cameFrom[startLocal] = start;
        _open.Enqueue(start, Heuristic(start, goal));
        var best = start;
        var bestHeuristic = Heuristic(start, goal);
        var reached = false;
        var expanded = 0;
        while (_open.TryDequeue(out var cell, out _))
        {
            if (cell == goal)
            {
                reached = true;
                best = goal;
                break;
            }
            var local = Local(cell);
            if (_closed[local] == _generation)
                continue;
            _closed[local] = _generation;
            if (++expanded > MaxExpandedCells)
                break;
            var heuristic = Heuristic(cell, goal);
            if (heuristic < bestHeuristic)
                (best, bestHeuristic) = (cell, heuristic);
            Expand(cell, goal);
        }
        for (var cell = best; ; cell = _cameFrom[Local(cell)])
        {
            path.Add(cell);
            if (cell == start)
                break;
        }
        path.Reverse();
        return reached;
    }

    private void OpenWindow(int start, int goal)
    {
        var (startColumn, startRow) = (start % grid.Columns, start / grid.Columns);
        var (goalColumn, goalRow) = (goal % grid.Columns, goal / grid.Columns);
        _minColumn = Math.Max(0, Math.Min(startColumn, goalColumn) - WindowMargin);
        _minRow = Math.Max(0, Math.Min(startRow, goalRow) - WindowMargin);
        _columns = Math.Min(grid.Columns - 1, Math.Max(startColumn, goalColumn) + WindowMargin) - _minColumn + 1;
        _rows = Math.Min(grid.Rows - 1, Math.Max(startRow, goalRow) + WindowMargin) - _minRow + 1;
        var size = _columns * _rows;
        if (_cost.Length < size)
        {
            _cost = new float[size];
            _cameFrom = new int[size];
            _seen = new int[size];
            _closed = new int[size];
            _generation = 0;
        }
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
    }

    private int Local(int cell) => (cell / grid.Columns - _minRow) * _columns + cell % grid.Columns - _minColumn;

    private bool InWindow(int column, int row) =>
        column >= _minColumn && row >= _minRow && column < _minColumn + _columns && row < _minRow + _rows;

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
        var here = _cost[Local(cell)];
        foreach (var (dc, dr, length) in Steps)
        {
            var c = column + dc;
            var r = row + dr;
            if (!InWindow(c, r))
                continue;
            var next = grid.Index(c, r);
            var local = Local(next);
            if (_closed[local] == _generation || !IsOpen(next))
                continue;
            if (dc != 0 && dr != 0 && (!IsOpen(grid.Index(column + dc, row)) || !IsOpen(grid.Index(column, row + dr))))
                continue;
            var cost = here + length * grid.PatchOf(next).Cost;
            if (_seen[local] == _generation && _cost[local] <= cost)
                continue;
            _seen[local] = _generation;
            _cost[local] = cost;
            _cameFrom[local] = cell;
            _open.Enqueue(next, cost + Heuristic(next, goal));
        }
    }

    /// <summary>Walkable and clear of standing obstacles; the two ends are always open, so an end at an obstacle's edge is still reached.</summary>
    private bool IsOpen(int cell) =>
        grid.IsWalkable(cell) && (footprints.Count == 0 || cell == _startCell || cell == _goalCell || !InFootprint(grid.Centre(cell)));

    private bool InFootprint(Vector2 point)
    {
        foreach (var footprint in footprints)
        {
            if (footprint.Contains(point))
                return true;
        }
        return false;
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
            if (cell < 0 || !grid.IsWalkable(cell) || grid.PatchOf(cell).Cost > limit || InFootprint(point))
                return false;
        }
        return true;
    }
}
