using System.Numerics;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;
using Curbside.Platform.Traffic;

namespace Curbside.Game.World.Traffic;

/// <summary>
/// The City's road graph as the traffic package sees it: each lane with its limit (avenues
/// faster than streets), the junction it ends in, the turns from its end and the lanes beside it;
/// a lane ending in a junction with signals stops while its way's lights are not green.
/// </summary>
public sealed class CityTrafficRoads : ITrafficRoads
{
    public const float AvenueLimit = 50f / 3.6f;
    public const float StreetLimit = 40f / 3.6f;

    /// <summary>How far outside its square a lane end may lie and still end in the junction, as the road graph lays them.</summary>
    private const float JunctionReach = 11f;

    private readonly bool[] _signalled;
    private readonly bool[] _crossingWay;
    private readonly CitySignals _signals;

    public CityTrafficRoads(CityPlan plan, RoadGraph graph, CitySignals signals)
    {
        _signals = signals;
        var lanes = graph.Lanes;
        var laneStartingAt = new Dictionary<int, int>();
        for (var i = 0; i < lanes.Count; i++)
            laneStartingAt[lanes[i].StartNode] = i;
        var signalledJunctions = plan.Junctions.Select(junction =>
            plan.TrafficLights.Any(light => junction.Area.Inset(-3f).Contains(light.Position))).ToArray();
        var built = new List<TrafficLane>(lanes.Count);
        _signalled = new bool[lanes.Count];
        _crossingWay = new bool[lanes.Count];
        for (var i = 0; i < lanes.Count; i++)
        {
            var lane = lanes[i];
            var junction = JunctionAt(plan, lane.End);
            _signalled[i] = junction >= 0 && signalledJunctions[junction];
            _crossingWay[i] = MathF.Abs(lane.Direction.X) > MathF.Abs(lane.Direction.Y);
            var exits = graph.Edges[lane.EndNode]
                .Where(edge => laneStartingAt.ContainsKey(edge.To))
                .Select(edge => new TrafficTurn(laneStartingAt[edge.To], edge.Bends))
                .ToList();
            var beside = Enumerable.Range(0, lanes.Count)
                .Where(other => lanes[other].Segment == lane.Segment && Math.Abs(lanes[other].KerbRank - lane.KerbRank) == 1
                    && Vector2.Dot(lanes[other].Direction, lane.Direction) > 0.9f)
                .ToList();
            var limit = plan.Roads[lane.Segment].LaneCount >= 4 ? AvenueLimit : StreetLimit;
            built.Add(new TrafficLane(lane.Start, lane.End, limit, junction, exits, beside));
        }
        Lanes = built;
    }

    public IReadOnlyList<TrafficLane> Lanes { get; }

    public bool IsStopShown(int lane) => _signalled[lane] && _signals.SignalAt(_crossingWay[lane]) != TrafficSignal.Green;

    private static int JunctionAt(CityPlan plan, Vector2 point)
    {
        for (var i = 0; i < plan.Junctions.Count; i++)
        {
            if (plan.Junctions[i].Area.Inset(-JunctionReach).Contains(point))
                return i;
        }
        return -1;
    }
}
