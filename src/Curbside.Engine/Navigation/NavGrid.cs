using System.Numerics;

namespace Curbside.Engine.Navigation;

/// <summary>
/// The walkable ground as square cells: each cell names the patch covering its centre, or none,
/// or blocked. Obstacles win over walkable patches whatever the order they were added in.
/// </summary>
internal sealed class NavGrid
{
    public const ushort Empty = 0;
    public const ushort Blocked = ushort.MaxValue;

    private readonly ushort[] _cells;
    private readonly List<NavPatch> _patches = [];
    private int[] _areaCells = [];

    public NavGrid(NavRect bounds, float cellSize)
    {
        if (cellSize <= 0f)
            throw new ArgumentOutOfRangeException(nameof(cellSize), "Cells need a positive size.");
        CellSize = cellSize;
        OriginX = bounds.MinX;
        OriginZ = bounds.MinZ;
        Columns = Math.Max(1, (int)MathF.Ceiling((bounds.MaxX - bounds.MinX) / cellSize));
        Rows = Math.Max(1, (int)MathF.Ceiling((bounds.MaxZ - bounds.MinZ) / cellSize));
        _cells = new ushort[Columns * Rows];
    }

    public float CellSize { get; }

    public float OriginX { get; }

    public float OriginZ { get; }

    public int Columns { get; }

    public int Rows { get; }


    public void Fill(NavRect rect, NavPatch patch)
    {
        if (_patches.Count >= Blocked - 1)
            throw new InvalidOperationException("Too many walkable rectangles for one surface.");
        _patches.Add(patch);
        if (_areaCells.Length <= patch.Area)
            Array.Resize(ref _areaCells, patch.Area + 1);
        Paint(rect, (ushort)_patches.Count);
    }

    /// <summary>Empties the cells whose centres the rectangle covers; blocked cells stay blocked.</summary>
    public void Clear(NavRect rect) => Paint(rect, Empty);

    private void Paint(NavRect rect, ushort id)
    {
        var minC = Math.Max(0, (int)MathF.Ceiling((rect.MinX - OriginX) / CellSize - 0.5f));
        var maxC = Math.Min(Columns - 1, (int)MathF.Floor((rect.MaxX - OriginX) / CellSize - 0.5f));
        var minR = Math.Max(0, (int)MathF.Ceiling((rect.MinZ - OriginZ) / CellSize - 0.5f));
        var maxR = Math.Min(Rows - 1, (int)MathF.Floor((rect.MaxZ - OriginZ) / CellSize - 0.5f));
        if (maxC < minC)
            return;
        var area = id == Empty ? -1 : _patches[id - 1].Area;
        for (var r = minR; r <= maxR; r++)
        {
            foreach (ref var cell in _cells.AsSpan(r * Columns + minC, maxC - minC + 1))
            {
                if (cell == Blocked)
                    continue;
                if (cell != Empty)
                    _areaCells[_patches[cell - 1].Area]--;
                cell = id;
                if (area >= 0)
                    _areaCells[area]++;
            }
        }
    }

    /// <summary>Blocks every cell the rectangle touches at all, so walkers keep clear of walls.</summary>
    public void Block(NavRect rect)
    {
        var (minC, minR) = CellOf(rect.MinX, rect.MinZ);
        // A rectangle ending on a cell's edge leaves that cell free.
        var maxC = (int)MathF.Ceiling((rect.MaxX - OriginX) / CellSize) - 1;
        var maxR = (int)MathF.Ceiling((rect.MaxZ - OriginZ) / CellSize) - 1;
        minC = Math.Max(0, minC);
        maxC = Math.Min(Columns - 1, maxC);
        if (maxC < minC)
            return;
        for (var r = Math.Max(0, minR); r <= Math.Min(Rows - 1, maxR); r++)
        {
            foreach (ref var cell in _cells.AsSpan(r * Columns + minC, maxC - minC + 1))
            {
                if (cell is not Empty and not Blocked)
                    _areaCells[_patches[cell - 1].Area]--;
                cell = Blocked;
            }
        }
    }

    public bool IsWalkable(int cell) => _cells[cell] is not Empty and not Blocked;

    public NavPatch PatchOf(int cell) => _patches[_cells[cell] - 1];

    public int Index(int column, int row) => row * Columns + column;

    public (int Column, int Row) CellOf(float x, float z) =>
        ((int)MathF.Floor((x - OriginX) / CellSize), (int)MathF.Floor((z - OriginZ) / CellSize));

    /// <summary>The cell under the point, or -1 outside the grid.</summary>
    public int CellAt(float x, float z)
    {
        var (c, r) = CellOf(x, z);
        return c < 0 || r < 0 || c >= Columns || r >= Rows ? -1 : Index(c, r);
    }

    public Vector2 Centre(int cell) =>
        new(OriginX + (cell % Columns + 0.5f) * CellSize, OriginZ + (cell / Columns + 0.5f) * CellSize);

    /// <summary>The point of the cell's square nearest to the given point.</summary>
    public Vector2 ClosestPointIn(int cell, Vector2 point)
    {
        var minX = OriginX + cell % Columns * CellSize;
        var minZ = OriginZ + cell / Columns * CellSize;
        return new Vector2(Math.Clamp(point.X, minX, minX + CellSize), Math.Clamp(point.Y, minZ, minZ + CellSize));
    }

    /// <summary>How many cells belong to the area now.</summary>
    public int AreaCellCount(int area) => area < _areaCells.Length ? _areaCells[area] : 0;
}
