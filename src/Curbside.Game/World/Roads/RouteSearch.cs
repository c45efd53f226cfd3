using System.Numerics;

namespace Curbside.Game.World.Roads;

/// <summary>
/// One A* search over a road graph: starts on the lanes nearest the start point, ends on the lane
/// nearest the goal (the kerb lane on the goal's side), and returns the waypoints between.
/// </summary>
internal sealed class RouteSearch(RoadGraph graph)
{
    /// <summary>Lanes this much further than the nearest one are still started on: every lane of a four-lane road.</summary>
    private const float StartSpread = 11f;

    /// <summary>Only lanes about as near as the nearest one end a route, so it stops on the goal's side.</summary>
    private const float GoalSpread = 0.5f;

    /// <summary>Metres a metre across to the lane costs: stepping off the line is dearer than driving it.</summary>
    private const float SideCost = 2f;

    private readonly float[] _cost = Filled(graph.NodeCount + 1, float.PositiveInfinity);
    private readonly int[] _previous = Filled(graph.NodeCount + 1, -1);
    private readonly Vector2[][] _bendsIn = new Vector2[graph.NodeCount + 1][];
    private readonly PriorityQueue<int, float> _open = new();

    private int Goal => graph.NodeCount;

    public List<Vector2>? Find(Vector2 from, Vector2 to, Vector2? heading)
    {
        var starts = StartLanes(from, heading);
        var goals = Near(to, GoalSpread);
        var goalEntry = new Dictionary<int, (float Cost, Vector2 Point)>();
        foreach (var (lane, along, distance) in goals)
            goalEntry[lane.StartNode] = (along + distance * SideCost, lane.PointAt(along));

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
            if (goalEntry.TryGetValue(node, out var entry))
                Open(Goal, _cost[node] + entry.Cost, node, [entry.Point], to);
        }
        if (direct != null && directCost <= _cost[Goal])
            return direct;
        return float.IsPositiveInfinity(_cost[Goal]) ? null : Path();
    }

    private List<(GraphLane Lane, float Along, float Distance)> StartLanes(Vector2 from, Vector2? heading)
    {
        var near = Near(from, StartSpread);
        if (heading is not { } way || way.LengthSquared() < 1e-6f)
            return near;
        var along = near.Where(start => Vector2.Dot(start.Lane.Direction, Vector2.Normalize(way)) > 0.3f).ToList();
        return along.Count > 0 ? along : near;
    }

    private List<(GraphLane Lane, float Along, float Distance)> Near(Vector2 point, float spread)
    {
        var projected = graph.Lanes.Select(lane =>
        {
            var (along, distance) = lane.Project(point);
            return (Lane: lane, Along: along, Distance: distance);
        }).ToList();
        var nearest = projected.Min(entry => entry.Distance);
        return projected.Where(entry => entry.Distance <= nearest + spread).ToList();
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
        var reversed = new List<Vector2>();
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

    private static T[] Filled<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }
}
