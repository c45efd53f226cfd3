using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Navigation;

/// <summary>
/// Where characters can walk in a scene: named areas made of ground rectangles, each with its
/// height and walking cost, minus the obstacles (buildings) built on them; agents also plan round
/// the <see cref="NavObstacle"/>s switched on in the scene. Answers the nearest point of an area
/// and the way between two points. A scene keeps it as a service.
/// </summary>
public sealed class NavSurface
{
    private readonly NavGrid _grid;
    private readonly NavPathFinder _finder;
    private readonly List<string> _areaNames = [];
    private readonly List<int> _cellPath = [];
    private readonly List<NavObstacle> _standing = [];
    private readonly List<NavFootprint> _footprints = [];

    /// <param name="bounds">The ground the surface covers; nothing outside it is walkable.</param>
    /// <param name="cellSize">Grid resolution in metres: smaller follows edges closer and costs more memory.</param>
    public NavSurface(NavRect bounds, float cellSize = 0.5f)
    {
        _grid = new NavGrid(bounds, cellSize);
        _finder = new NavPathFinder(_grid, _footprints);
    }

    /// <summary>The surface of the scene, or null when the scene has none (agents then walk straight).</summary>
    public static NavSurface? Of(Scene scene) => scene.GetService<NavSurface>();

    /// <summary>Makes the rectangle walkable as part of the named area, at the given ground height.</summary>
    /// <param name="cost">Walking one metre here counts as this many metres on the cheapest ground (at least 1).</param>
    public void AddRect(string area, NavRect rect, float height, float cost = 1f) =>
        _grid.Fill(rect, new NavPatch(AreaIndex(area, create: true), height, MathF.Max(1f, cost)));

    /// <summary>Takes the rectangle out of every area again, until a later rectangle covers it (a pond in a park, under a bridge).</summary>
    public void RemoveRect(NavRect rect) => _grid.Clear(rect);

    /// <summary>Takes every cell the rectangle touches out of every area for good, whatever is added later.</summary>
    public void AddObstacle(NavRect rect) => _grid.Block(rect);

    public bool IsWalkable(Vector3 position) => _grid.CellAt(position.X, position.Z) is var cell && cell >= 0 && _grid.IsWalkable(cell);

    /// <summary>The ground height under the point, when it is walkable.</summary>
    public bool TryGetHeight(Vector3 position, out float height)
    {
        var cell = _grid.CellAt(position.X, position.Z);
        var walkable = cell >= 0 && _grid.IsWalkable(cell);
        height = walkable ? _grid.PatchOf(cell).Height : position.Y;
        return walkable;
    }

    /// <summary>
    /// The point of the named area nearest to <paramref name="position"/> (on the ground,
    /// measured across it), within <paramref name="maxDistance"/>; false when the area is
    /// unknown, empty, or has nothing that close.
    /// </summary>
    public bool TryFindNearest(string area, Vector3 position, out Vector3 nearest, float maxDistance = float.PositiveInfinity)
    {
        nearest = position;
        var index = AreaIndex(area, create: false);
        if (index < 0 || _grid.AreaCellCount(index) == 0)
            return false;
        var cell = FindNearestCell(index, new Vector2(position.X, position.Z), maxDistance, out var point);
        if (cell < 0)
            return false;
        nearest = new Vector3(point.X, _grid.PatchOf(cell).Height, point.Y);
        return true;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the points to walk through from <paramref name="from"/>
    /// to <paramref name="to"/>, the last being the goal on the ground. When the goal cannot be
    /// reached the way ends at the nearest point reached and the answer is false. Off the surface,
    /// both ends are first moved onto its nearest walkable point.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var start = NearestWalkableCell(from, out var startPoint);
        var goal = NearestWalkableCell(to, out var goalPoint);
        if (start < 0 || goal < 0)
            return false;
        TakeFootprints(startPoint, goalPoint);
        var reached = _finder.Find(start, goal, _cellPath);
        var endCell = _cellPath[^1];
        var end = reached ? goalPoint : OnGround(endCell, _grid.Centre(endCell));
        _finder.Pull(startPoint, end, _cellPath, corners);
        return reached;
    }

    internal void AddStanding(NavObstacle obstacle) => _standing.Add(obstacle);

    internal void RemoveStanding(NavObstacle obstacle) => _standing.Remove(obstacle);

    /// <summary>The standing obstacles to plan round; one the walk starts or ends in is left out, so the walker can get clear of it.</summary>
    private void TakeFootprints(Vector3 start, Vector3 goal)
    {
        _footprints.Clear();
        foreach (var obstacle in _standing)
        {
            var footprint = obstacle.Footprint;
            if (!footprint.Contains(new Vector2(start.X, start.Z)) && !footprint.Contains(new Vector2(goal.X, goal.Z)))
                _footprints.Add(footprint);
        }
    }

    private int NearestWalkableCell(Vector3 position, out Vector3 point)
    {
        var cell = _grid.CellAt(position.X, position.Z);
        if (cell >= 0 && _grid.IsWalkable(cell))
        {
            point = new Vector3(position.X, _grid.PatchOf(cell).Height, position.Z);
            return cell;
        }
        cell = FindNearestCell(-1, new Vector2(position.X, position.Z), float.PositiveInfinity, out var flat);
        point = cell >= 0 ? OnGround(cell, flat) : position;
        return cell;
    }

    private Vector3 OnGround(int cell, Vector2 point) => new(point.X, _grid.PatchOf(cell).Height, point.Y);

    /// <summary>Searches square rings of cells outward from the point; area -1 takes any walkable cell.</summary>
    private int FindNearestCell(int area, Vector2 point, float maxDistance, out Vector2 nearest)
    {
        nearest = point;
        var (column, row) = _grid.CellOf(point.X, point.Y);
        column = Math.Clamp(column, 0, _grid.Columns - 1);
        row = Math.Clamp(row, 0, _grid.Rows - 1);
        var outside = MathF.Max(0f, Vector2.Distance(point, _grid.Centre(_grid.Index(column, row))) - _grid.CellSize);
        var bestCell = -1;
        var best = maxDistance;
        var maxRing = Math.Max(_grid.Columns, _grid.Rows);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            if (outside + (ring - 1) * _grid.CellSize > best)
                break;
            for (var r = row - ring; r <= row + ring; r++)
            {
                if (r < 0 || r >= _grid.Rows)
                    continue;
                var edgeRow = r == row - ring || r == row + ring;
                for (var c = column - ring; c <= column + ring; c += edgeRow || ring == 0 ? 1 : 2 * ring)
                {
                    if (c < 0 || c >= _grid.Columns)
                        continue;
                    var cell = _grid.Index(c, r);
                    if (!_grid.IsWalkable(cell) || (area >= 0 && _grid.PatchOf(cell).Area != area))
                        continue;
                    var candidate = _grid.ClosestPointIn(cell, point);
                    var distance = Vector2.Distance(candidate, point);
                    if (distance <= best)
                        (best, bestCell, nearest) = (distance, cell, candidate);
                }
            }
        }
        return bestCell;
    }

    private int AreaIndex(string area, bool create)
    {
        var index = _areaNames.IndexOf(area);
        if (index >= 0 || !create)
            return index;
        _areaNames.Add(area);
        return _areaNames.Count - 1;
    }
}
