using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.World.Roads;

/// <summary>
/// Lays the road graph over a city plan: a node at each end of every lane, an edge along each
/// lane, lane changes to the neighbouring lane of the same way, turns through the junctions
/// (right turns from the kerb lane, left turns from the innermost lane, straight on lane by
/// lane) and a U-turn where a road ends without a junction.
/// </summary>
internal static class RoadGraphBuilder
{
    /// <summary>How far outside its square a lane node may lie and still belong to a junction.</summary>
    private const float JunctionReach = Setback + 1f;

    private const float LaneChangeCost = 4f;
    private const float RightTurnCost = 3f;
    private const float LeftTurnCost = 8f;
    private const float UTurnCost = 60f;
    private const int BendSamples = 6;

    /// <summary>
    /// A right turn from the kerb lane swings out a little first and turns on a radius the car
    /// can take, so its inner side clears the pavement's corner; left turns cross the junction
    /// in a wide sweep.
    /// </summary>
    private const float RightTurnRadius = 7f;
    private const float RightTurnSwing = 1.25f;
    private const float LeftTurnRadius = 9f;

    /// <summary>Lane nodes stand this far back from the junction, so a turn has straight lane to swing out on.</summary>
    private const float Setback = 10f;

    public static RoadGraph Build(CityPlan plan)
    {
        var nodes = new List<Vector2>();
        var edges = new List<List<RoadEdge>>();
        var lanes = new List<GraphLane>();
        for (var segment = 0; segment < plan.Roads.Count; segment++)
            AddLanes(plan.Roads[segment], segment, nodes, edges, lanes);
        foreach (var junction in plan.Junctions)
            AddTurns(junction.Area, lanes, edges);
        AddDeadEndTurns(plan, lanes, edges);
        return new RoadGraph(nodes, edges, lanes);
    }

    private static void AddLanes(RoadSegment road, int segment, List<Vector2> nodes, List<List<RoadEdge>> edges, List<GraphLane> lanes)
    {
        var perSide = road.LaneCount / 2;
        var first = lanes.Count;
        var roadLanes = road.Lanes;
        var setback = MathF.Min(Setback, road.Length / 3f);
        for (var i = 0; i < roadLanes.Count; i++)
        {
            var forward = i < perSide;
            var direction = Vector2.Normalize(roadLanes[i].End - roadLanes[i].Start);
            var (laneStart, laneEnd) = (roadLanes[i].Start + direction * setback, roadLanes[i].End - direction * setback);
            var kerbRank = forward ? i : roadLanes.Count - 1 - i;
            var sideLanes = forward ? perSide : roadLanes.Count - perSide;
            var start = AddNode(laneStart, nodes, edges);
            var end = AddNode(laneEnd, nodes, edges);
            var lane = new GraphLane(laneStart, laneEnd, start, end, segment, kerbRank, sideLanes);
            lanes.Add(lane);
            edges[start].Add(new RoadEdge(end, lane.Length, []));
        }
        for (var a = first; a < lanes.Count; a++)
        {
            for (var b = first; b < lanes.Count; b++)
            {
                var (from, to) = (lanes[a], lanes[b]);
                if (Math.Abs(from.KerbRank - to.KerbRank) == 1 && Vector2.Dot(from.Direction, to.Direction) > 0.9f)
                    edges[from.StartNode].Add(new RoadEdge(to.EndNode, to.Length + LaneChangeCost, []));
            }
        }
    }

    private static int AddNode(Vector2 position, List<Vector2> nodes, List<List<RoadEdge>> edges)
    {
        nodes.Add(position);
        edges.Add([]);
        return nodes.Count - 1;
    }

    private static void AddTurns(PlanRect area, List<GraphLane> lanes, List<List<RoadEdge>> edges)
    {
        var reach = area.Inset(-JunctionReach);
        var incoming = lanes.Where(lane => reach.Contains(lane.End)).ToList();
        var outgoing = lanes.Where(lane => reach.Contains(lane.Start)).ToList();
        foreach (var from in incoming)
        {
            foreach (var to in outgoing)
            {
                if (from.Segment == to.Segment || TurnCost(from, to) is not { } extra)
                    continue;
                var right = Cross(from.Direction, to.Direction) > 0f;
                var bends = right
                    ? Bends(from.End, from.Direction, to.Start, to.Direction, RightTurnRadius, RightTurnSwing)
                    : Bends(from.End, from.Direction, to.Start, to.Direction, LeftTurnRadius, 0f);
                edges[from.EndNode].Add(new RoadEdge(to.StartNode, PathLength(from.End, bends, to.Start) + extra, bends));
            }
        }
    }

    /// <summary>The extra cost of going from one lane into the other through a junction, or null when that way is not taken.</summary>
    private static float? TurnCost(GraphLane from, GraphLane to)
    {
        var dot = Vector2.Dot(from.Direction, to.Direction);
        if (dot > 0.7f)
            return Math.Min(from.KerbRank, to.SideLanes - 1) == to.KerbRank ? 0f : null;
        if (dot < -0.7f)
            return null;
        if (Cross(from.Direction, to.Direction) > 0f)
            return from.KerbRank == 0 && to.KerbRank == 0 ? RightTurnCost : null;
        return from.KerbRank == from.SideLanes - 1 && to.KerbRank == to.SideLanes - 1 ? LeftTurnCost : null;
    }

    /// <summary>A road end that meets no junction: its lanes turn round into the lanes coming back.</summary>
    private static void AddDeadEndTurns(CityPlan plan, List<GraphLane> lanes, List<List<RoadEdge>> edges)
    {
        foreach (var from in lanes)
        {
            if (plan.Junctions.Any(junction => junction.Area.Inset(-JunctionReach).Contains(from.End)))
                continue;
            var width = plan.Roads[from.Segment].CarriageWidth;
            foreach (var to in lanes)
            {
                if (to.Segment != from.Segment || Vector2.Dot(from.Direction, to.Direction) > -0.7f || Vector2.Distance(from.End, to.Start) > width)
                    continue;
                var bends = UTurnBends(from.End, from.Direction, to.Start);
                edges[from.EndNode].Add(new RoadEdge(to.StartNode, PathLength(from.End, bends, to.Start) + UTurnCost, bends));
            }
        }
    }

    /// <summary>
    /// Points of a turn from one lane into the next: over by <paramref name="swing"/> metres
    /// away from the turn's side, round a circular arc of the given radius touching both swung
    /// lines, and back into the next lane. The radius shrinks where the lines meet too near for it.
    /// </summary>
    private static Vector2[] Bends(Vector2 start, Vector2 startDirection, Vector2 end, Vector2 endDirection, float radius, float swing)
    {
        var cross = Cross(startDirection, endDirection);
        if (MathF.Abs(cross) < 0.1f)
            return [];
        var side = MathF.Sign(cross);
        // Away from the turn: to the left of the way driven for a right turn.
        var from = start - RightOf(startDirection) * (side * swing);
        var to = end - RightOf(endDirection) * (side * swing);
        var offset = to - from;
        var corner = from + startDirection * (Cross(offset, endDirection) / cross);
        var turn = MathF.Acos(Math.Clamp(Vector2.Dot(startDirection, endDirection), -1f, 1f));
        var room = MathF.Min(Vector2.Distance(from, corner), Vector2.Distance(corner, to));
        var tangent = MathF.Min(radius * MathF.Tan(turn * 0.5f), room);
        radius = tangent / MathF.Tan(turn * 0.5f);
        var arcStart = corner - startDirection * tangent;
        var centre = arcStart + RightOf(startDirection) * (side * radius);
        var bends = new Vector2[BendSamples + 1];
        var spoke = arcStart - centre;
        for (var i = 0; i <= BendSamples; i++)
        {
            var angle = side * turn * i / BendSamples;
            var (sin, cos) = MathF.SinCos(angle);
            bends[i] = centre + new Vector2(spoke.X * cos - spoke.Y * sin, spoke.X * sin + spoke.Y * cos);
        }
        return bends;
    }

    private static Vector2 RightOf(Vector2 direction) => new(-direction.Y, direction.X);

    /// <summary>A half circle out ahead of the dead end, from one side of the road to the other.</summary>
    private static Vector2[] UTurnBends(Vector2 start, Vector2 direction, Vector2 end)
    {
        var centre = (start + end) * 0.5f;
        var radius = Vector2.Distance(start, end) * 0.5f;
        var side = Vector2.Normalize(start - centre);
        var bends = new Vector2[BendSamples - 1];
        for (var i = 1; i < BendSamples; i++)
        {
            var angle = MathF.PI * i / BendSamples;
            bends[i - 1] = centre + side * (radius * MathF.Cos(angle)) + direction * (radius * MathF.Sin(angle));
        }
        return bends;
    }

    /// <summary>Plan Z points south, so a right turn has a positive cross product.</summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float PathLength(Vector2 start, Vector2[] bends, Vector2 end)
    {
        var total = 0f;
        var previous = start;
        foreach (var bend in bends)
        {
            total += Vector2.Distance(previous, bend);
            previous = bend;
        }
        return total + Vector2.Distance(previous, end);
    }
}
