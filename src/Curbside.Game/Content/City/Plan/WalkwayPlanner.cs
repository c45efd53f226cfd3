/*
 * Builds the graph that pedestrians walk, from the draft's blocks, roads, junctions, pavements and
 * water. Build first finds the two pavement points of each zebra crossing and files them as
 * anchors under their blocks. Loop then lays a closed ring of nodes per block with stops at those
 * anchors, after which the crossings and bridge pavements are joined to the nearest nodes. The
 * nested Graph holds nodes and links by index until Freeze turns them into WalkNode records.
 */
using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>
/// Lays the pedestrians' way graph: a loop along the middle of every block's pavement ring, a
/// link over each zebra crossing between the loops on either side, and links along the bridge
/// pavements to the loops they reach.
/// </summary>
internal static class WalkwayPlanner
{
    /// <summary>
    /// Limits the steps inside loops and along bridges; crossing and stitching links are not
    /// subdivided.
    /// </summary>
    private const float MaxStep = 35f;
    private const float StitchDistance = 4f;
    private const float ZebraCentre = 3f;

    public static List<WalkNode> Build(PlanDraft draft)
    {
        var graph = new Graph();
        // Blocks without pavement are left out here, so they get no loop and cannot be a side of a
        // crossing.
        var anchors = draft.Blocks.Where(block => block.PavementWidth > 0f).ToDictionary(block => block, _ => new List<Vector2>());
        var crossings = new List<(Vector2, Vector2)>();
        foreach (var road in draft.Roads.Where(road => !road.IsBridge))
        {
            // Each road end is paired with the direction leading back into the road, so the zebra
            // is always measured inwards from the end.
            foreach (var (end, inward) in new[] { (road.Start, road.Direction), (road.End, -road.Direction) })
            {
                // An end that meets no junction, such as a road simply stopping, gets no zebra.
                if (!draft.Junctions.Any(junction => junction.Area.DistanceTo(end) < 0.5f))
                    continue;
                var zebra = end + inward * ZebraCentre;
                var sides = new[] { 1f, -1f }.Select(side => Side(anchors.Keys, zebra, road, side)).ToArray();
                // A crossing needs pavement on both sides; with only one, neither block receives
                // an anchor.
                if (sides[0] is not { } right || sides[1] is not { } left)
                    continue;
                anchors[right.Block].Add(right.Point);
                anchors[left.Block].Add(left.Point);
                crossings.Add((right.Point, left.Point));
            }
        }
        // The loops must exist before the links below, since Nearest can only find nodes already
        // added. Bridges go last for the same reason.
        foreach (var (block, points) in anchors)
            Loop(graph, block, points);
        foreach (var (a, b) in crossings)
            graph.Link(graph.Nearest(a), graph.Nearest(b));
        foreach (var pavement in draft.Pavements.Where(pavement => draft.Water.Any(water => water.Area.Overlaps(pavement.Area))))
            Bridge(graph, pavement);
        return graph.Freeze();
    }

    /// <summary>The point on the middle of the pavement beside the road at the zebra, on the given side, and whose block it is.</summary>
    private static (CityBlock Block, Vector2 Point)? Side(IEnumerable<CityBlock> blocks, Vector2 zebra, RoadSegment road, float side)
    {
        foreach (var block in blocks)
        {
            // Half the carriageway plus half the pavement reaches the pavement's middle: a
            // carriageway of 8 and a pavement of 3 put the point 5.5 from the road's centre line.
            // The test below accepts it only inside the block but outside its lots, which is the
            // pavement ring.
            var point = zebra + road.Right * (side * (road.CarriageWidth * 0.5f + block.PavementWidth * 0.5f));
            if (block.Area.Contains(point) && !block.Lots.Contains(point))
                return (block, point);
        }
        return null;
    }

    /// <summary>Nodes round the middle line of the block's pavement: corners, the crossing anchors, and fill so no step is long.</summary>
    private static void Loop(Graph graph, CityBlock block, List<Vector2> anchors)
    {
        var line = block.Area.Inset(block.PavementWidth * 0.5f);
        Vector2[] corners = [new(line.MinX, line.MinZ), new(line.MaxX, line.MinZ), new(line.MaxX, line.MaxZ), new(line.MinX, line.MaxZ)];
        var stops = new List<(float At, Vector2 Point)>();
        float perimeter = 0f;
        for (int side = 0; side < 4; side++)
        {
            var from = corners[side];
            var to = corners[(side + 1) % 4];
            float length = Vector2.Distance(from, to);
            var direction = (to - from) / length;
            stops.Add((perimeter, from));
            // The dot product gives the distance along this side. Values within 0.5 of either end
            // are dropped, as the corner there is already a stop.
            var onSide = anchors.Select(point => Vector2.Dot(point - from, direction))
                .Where(along => along > 0.5f && along < length - 0.5f)
                .Select(along => (perimeter + along, from + direction * along));
            stops.AddRange(onSide);
            perimeter += length;
        }
        stops.Sort((a, b) => a.At.CompareTo(b.At));
        // Corners and crossing anchors are not spawn nodes; the fill between them is.
        var filled = new List<(Vector2 Point, bool Spawn)>();
        for (int i = 0; i < stops.Count; i++)
        {
            var (at, point) = stops[i];
            filled.Add((point, false));
            var (nextAt, nextPoint) = stops[(i + 1) % stops.Count];
            // The last stop's neighbour is the first one, a full lap on, so the perimeter is added
            // to keep the gap positive.
            float gap = (i + 1 < stops.Count ? nextAt : perimeter + stops[0].At) - at;
            // A gap of 80 makes 3 pieces, hence 2 fill nodes about 26.7 apart; a gap of 35 or less
            // makes one piece and no fill.
            int pieces = (int)MathF.Ceiling(gap / MaxStep);
            for (int k = 1; k < pieces; k++)
                filled.Add((Vector2.Lerp(point, nextPoint, (float)k / pieces), true));
        }
        // Add hands out consecutive indices, so the loop's nodes run from here in walking order
        // and the modulo below links the last back to the first.
        int first = graph.Count;
        foreach (var (point, spawn) in filled)
            graph.Add(point, spawn);
        for (int i = 0; i < filled.Count; i++)
            graph.Link(first + i, first + (i + 1) % filled.Count);
    }

    /// <summary>The middle line of a bridge pavement, joined at its ends to the nearest loop nodes; left out when it reaches no loop (the outer side of the ring road).</summary>
    private static void Bridge(Graph graph, Pavement pavement)
    {
        var area = pavement.Area;
        bool alongX = area.Width >= area.Depth;
        var a = alongX ? new Vector2(area.MinX, area.Centre.Y) : new Vector2(area.Centre.X, area.MinZ);
        var b = alongX ? new Vector2(area.MaxX, area.Centre.Y) : new Vector2(area.Centre.X, area.MaxZ);
        // Looked up before the bridge's own nodes are added, or each end would find itself at
        // distance zero. An empty graph gives -1, which the checks below test before asking for a
        // position.
        int nearA = graph.Nearest(a), nearB = graph.Nearest(b);
        bool reachesA = nearA >= 0 && Vector2.Distance(graph.Position(nearA), a) < StitchDistance;
        bool reachesB = nearB >= 0 && Vector2.Distance(graph.Position(nearB), b) < StitchDistance;
        // One reached end is enough to keep the bridge; the other is then left as a dead end.
        if (!reachesA && !reachesB)
            return;
        int start = graph.Add(a, false), end = graph.Add(b, false);
        int pieces = (int)MathF.Ceiling(Vector2.Distance(a, b) / MaxStep);
        int previous = start;
        for (int k = 1; k < pieces; k++)
        {
            int middle = graph.Add(Vector2.Lerp(a, b, (float)k / pieces), false);
            graph.Link(previous, middle);
            previous = middle;
        }
        graph.Link(previous, end);
        if (reachesA)
            graph.Link(start, nearA);
        if (reachesB)
            graph.Link(end, nearB);
    }

    /// <summary>
    /// Node indices are positions in both lists, which must grow together; nodes are never removed,
    /// so an index stays valid.
    /// </summary>
    private sealed class Graph
    {
        private readonly List<(Vector2 Position, bool Spawn)> _nodes = [];
        private readonly List<HashSet<int>> _links = [];

        public int Count => _nodes.Count;

        public int Add(Vector2 position, bool spawn)
        {
            _nodes.Add((position, spawn));
            _links.Add([]);
            return _nodes.Count - 1;
        }

        public Vector2 Position(int node) => _nodes[node].Position;

        public void Link(int a, int b)
        {
            // Ignores the -1 that Nearest returns for an empty graph, and a link from a node to
            // itself, as when both ends of a crossing resolve to one node. The sets absorb
            // repeated links.
            if (a < 0 || b < 0 || a == b)
                return;
            _links[a].Add(b);
            _links[b].Add(a);
        }

        public int Nearest(Vector2 point)
        {
            int best = -1;
            float bestDistance = float.MaxValue;
            for (int i = 0; i < _nodes.Count; i++)
            {
                float distance = Vector2.DistanceSquared(_nodes[i].Position, point);
                if (distance < bestDistance)
                    (best, bestDistance) = (i, distance);
            }
            return best;
        }

        /// <summary>
        /// Neighbours are sorted so the result does not depend on the sets' enumeration order.
        /// </summary>
        public List<WalkNode> Freeze() =>
            _nodes.Select((node, i) => new WalkNode(node.Position, node.Spawn, _links[i].Order().ToArray())).ToList();
    }
}
