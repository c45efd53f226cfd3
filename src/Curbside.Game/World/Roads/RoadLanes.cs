using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.UI.Map;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.World.Roads;

/// <summary>
/// The scene's road graph as the cars see it: where the nearest lane is and which way it runs.
/// While the maps lead somewhere, of the nearest lane each way the one with the shorter drive
/// there is taken, so a car put back on the road faces the way its route goes.
/// </summary>
public sealed class RoadLanes(Scene scene) : IRoadLanes
{
    /// <summary>A lane against the car's heading counts as this many metres further: the lane beside is taken first.</summary>
    private const float AgainstHeadingPenalty = 4f;

    /// <summary>The lane the other way is a choice only this many metres further than the nearest: across the road, not a block away.</summary>
    private const float TurnRoundReach = 12f;

    public (Vector3 Point, Vector3 Direction)? NearestLane(Vector3 point, Vector3 heading, float reach)
    {
        var graph = RoadGraph.Of(scene);
        if (graph.NearestLane(point, heading, AgainstHeadingPenalty) is not { } along || along.Distance > reach)
            return null;
        if (MapTargets.Of(scene).Destination is not { } destination
            || graph.NearestLane(point, -heading, reach) is not { } back
            || back.Distance > MathF.Min(reach, along.Distance + TurnRoundReach)
            || Vector3.Dot(back.Direction, along.Direction) > 0f)
            return (along.Point, along.Direction);
        return DriveTo(graph, back, destination) < DriveTo(graph, along, destination)
            ? (back.Point, back.Direction)
            : (along.Point, along.Direction);
    }

    /// <summary>Metres from beside the car onto the lane and along the roads to the destination, setting off the way the lane runs.</summary>
    private static float DriveTo(RoadGraph graph, (Vector3 Point, Vector3 Direction, float Distance) lane, Vector3 destination) =>
        graph.FindRoute(lane.Point, destination, lane.Direction) is { } route ? lane.Distance + route.Length : float.PositiveInfinity;
}
