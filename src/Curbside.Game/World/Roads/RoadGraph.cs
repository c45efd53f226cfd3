using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.World.Plan;

namespace Curbside.Game.World.Roads;

/// <summary>
/// The drivable roads of a city plan as a graph of lanes, for finding a way from one place to
/// another that keeps to the right-hand lanes and turns only where the roads meet.
/// </summary>
public sealed class RoadGraph
{
    private readonly List<Vector2> _nodes;
    private readonly List<List<RoadEdge>> _edges;
    private readonly List<GraphLane> _lanes;
    private RouteSearch? _search;

    internal RoadGraph(List<Vector2> nodes, List<List<RoadEdge>> edges, List<GraphLane> lanes)
    {
        _nodes = nodes;
        _edges = edges;
        _lanes = lanes;
    }

    public int NodeCount => _nodes.Count;

    internal IReadOnlyList<Vector2> Nodes => _nodes;

    internal IReadOnlyList<List<RoadEdge>> Edges => _edges;

    internal IReadOnlyList<GraphLane> Lanes => _lanes;

    public static RoadGraph Build(CityPlan plan) => RoadGraphBuilder.Build(plan);

    /// <summary>The graph of the scene's city plan, laid once and kept with the scene.</summary>
    public static RoadGraph Of(Scene scene)
    {
        if (scene.GetService<RoadGraph>() is { } graph)
            return graph;
        var built = Build(scene.GetRequiredService<CityPlan>());
        scene.AddService(built);
        return built;
    }

    /// <summary>
    /// The shortest way along the lanes from the lane point nearest <paramref name="from"/> to the
    /// lane point nearest <paramref name="to"/>, or null when the roads do not join them. With a
    /// heading only lanes running roughly that way are started on, so a car is not sent off backwards.
    /// </summary>
    public RoadRoute? FindRoute(Vector3 from, Vector3 to, Vector3? heading = null)
    {
        var path = (_search ??= new RouteSearch(this)).Find(Flat(from), Flat(to), heading is { } h ? Flat(h) : null);
        return path == null ? null : new RoadRoute([.. path.Select(World)]);
    }

    /// <summary>The point on a lane's centre line nearest <paramref name="point"/>, at road height.</summary>
    public Vector3 NearestLanePoint(Vector3 point)
    {
        var flat = Flat(point);
        var best = flat;
        var bestDistance = float.PositiveInfinity;
        foreach (var lane in _lanes)
        {
            var (along, distance) = lane.Project(flat);
            if (distance < bestDistance)
                (bestDistance, best) = (distance, lane.PointAt(along));
        }
        return World(best);
    }

    /// <summary>
    /// The lane nearest a point and the way it runs; a lane against <paramref name="heading"/>
    /// counts as <paramref name="againstPenalty"/> metres further, so a car keeps its own side; so
    /// does one running less along it than <paramref name="alongAtLeast"/> (the cosine of the angle between).
    /// </summary>
    internal (Vector3 Point, Vector3 Direction, float Distance)? NearestLane(Vector3 point, Vector3 heading, float againstPenalty, float alongAtLeast = 0f)
    {
        var flat = Flat(point);
        var way = Flat(heading);
        (Vector3, Vector3, float)? best = null;
        var bestScore = float.PositiveInfinity;
        foreach (var lane in _lanes)
        {
            var (along, distance) = lane.Project(flat);
            var score = distance + (Vector2.Dot(lane.Direction, way) < alongAtLeast ? againstPenalty : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = (World(lane.PointAt(along)), World(lane.Direction), distance);
            }
        }
        return best;
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Z);

    private static Vector3 World(Vector2 point) => new(point.X, 0f, point.Y);
}
