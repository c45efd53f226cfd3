using System.Numerics;

namespace Curbside.Game.World.Roads;

/// <summary>
/// A* searches over a road graph: each starts on the lanes nearest the start point, ends on the
/// lane nearest the goal (the kerb lane on the goal's side), and returns the waypoints between.
/// The graph keeps one and its buffers serve search after search, so a re-planned route makes no
/// garbage beyond the route itself; one search at a time, on the game's thread.
/// </summary>
internal sealed class RouteSearch(RoadGraph graph)
{
    /// <summary>Lanes this much further than the nearest one are still started on: every lane of a four-lane road.</summary>
    private const float StartSpread = 11f;

    /// <summary>Only lanes about as near as the nearest one end a route, so it stops on the goal's side.</summary>
    private const float GoalSpread = 0.5f;

    /// <summary>Metres a metre across to the lane costs: stepping off the line is dearer than driving it.</summary>
    private const float SideCost = 2f;

    private readonly float[] _cost = new float[graph.NodeCount + 1];
    private readonly int[] _previous = new int[graph.NodeCount + 1];
    private readonly Vector2[][] _bendsIn = new Vector2[graph.NodeCount + 1][];
    private readonly PriorityQueue<int, float> _open = new();
    private readonly Dictionary<int, (float Cost, Vector2 Point)> _goalEntry = [];
    private readonly List<(GraphLane Lane, float Along, float Distance)> _projected = new(graph.Lanes.Count);
    private readonly List<(GraphLane Lane, float Along, float Distance)> _starts = [];
    private readonly List<(GraphLane Lane, float Along, float Distance)> _goals = [];
    private readonly List<Vector2> _reversed = [];

    private int Goal => graph.NodeCount;

    public List<Vector2>? Find(Vector2 from, Vector2 to, Vector2? heading)
    {
        Reset();
        var starts = StartLanes(from, heading);
        var goals = Near(to, GoalSpread, _goals);
        foreach (var (lane, along, distance) in goals)
            _goalEntry[lane.StartNode] = (along + distance * SideCost, lane.PointAt(along));

        List<Vector2>? direct = null;
        var directCost = float.PositiveInfinity;
        foreach (var (lane, along, distance) in starts)
        {
            var point = lane.PointAt(along);
            var sideways = distance * SideCost;
            Open(lane.EndNode, sideways + lane.Length - along, -1, [point], to);
            foreach (var (goalLane, goalAlong, goalDistance) in goals)
            {
                var cost = sideways + goalAlong - along + goalDistance * SideCost;
                if (goalLane == lane && goalAlong >= along && cost < directCost)
                    (directCost, direct) = (cost, [point, lane.PointAt(goalAlong)]);
            }
        }

        while (_open.TryDequeue(out var node, out var priority))
        {
            if (node == Goal)
                break;
            if (priority > _cost[node] + Vector2.Distance(graph.Nodes[node], to) + 1e-3f)
                continue;
            foreach (var edge in graph.Edges[node])
                Open(edge.To, _cost[node] + edge.Cost, node, edge.Bends, to);
            if (_goalEntry.TryGetValue(node, out var entry))
                Open(Goal, _cost[node] + entry.Cost, node, [entry.Point], to);
        }
        if (direct != null && directCost <= _cost[Goal])
            return direct;
        return float.IsPositiveInfinity(_cost[Goal]) ? null : Path();
    }

    private void Reset()
    {
        Array.Fill(_cost, float.PositiveInfinity);
        Array.Fill(_previous, -1);
        Array.Clear(_bendsIn);
        _open.Clear();
        _goalEntry.Clear();
    }

    private List<(GraphLane Lane, float Along, float Distance)> StartLanes(Vector2 from, Vector2? heading)
    {
        var near = Near(from, StartSpread, _starts);
        if (heading is not { } way || way.LengthSquared() < 1e-6f)
            return near;
        var forward = Vector2.Normalize(way);
        var kept = 0;
        for (var i = 0; i < near.Count; i++)
            if (Vector2.Dot(near[i].Lane.Direction, forward) > 0.3f)
                near[kept++] = near[i];
        // With none running the car's way, every near lane is started on.
        if (kept > 0)
            near.RemoveRange(kept, near.Count - kept);
        return near;
    }

    /// <summary>Fills <paramref name="into"/> with the lanes, in the graph's order, within <paramref name="spread"/> of the nearest one to the point.</summary>
    private List<(GraphLane Lane, float Along, float Distance)> Near(Vector2 point, float spread, List<(GraphLane Lane, float Along, float Distance)> into)
    {
        _projected.Clear();
        var nearest = float.PositiveInfinity;
        foreach (var lane in graph.Lanes)
        {
            var (along, distance) = lane.Project(point);
            _projected.Add((lane, along, distance));
            nearest = MathF.Min(nearest, distance);
        }
        into.Clear();
        foreach (var entry in _projected)
            if (entry.Distance <= nearest + spread)
                into.Add(entry);
        return into;
    }

    private void Open(int node, float cost, int previous, Vector2[] bends, Vector2 target)
    {
        if (cost >= _cost[node])
            return;
        _cost[node] = cost;
        _previous[node] = previous;
        _bendsIn[node] = bends;
        var heuristic = node == Goal ? 0f : Vector2.Distance(graph.Nodes[node], target);
        _open.Enqueue(node, cost + heuristic);
    }

    /// <summary>Walks back from the goal: each node's own point, preceded by the bends on the way into it.</summary>
    private List<Vector2> Path()
    {
        var reversed = _reversed;
        reversed.Clear();
        for (var node = Goal; node != -1; node = _previous[node])
        {
            if (node != Goal)
                reversed.Add(graph.Nodes[node]);
            for (var i = _bendsIn[node].Length - 1; i >= 0; i--)
                reversed.Add(_bendsIn[node][i]);
        }
        reversed.Reverse();
        // A start or goal right at a lane end would repeat that point.
        var path = new List<Vector2>(reversed.Count);
        foreach (var point in reversed)
            if (path.Count == 0 || Vector2.DistanceSquared(path[^1], point) > 0.01f)
                path.Add(point);
        return path;
    }
}
