using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.UI.Map;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.World.Roads;

/// <summary>
/// The scene's road graph as the cars see it: where the nearest lane is and which way it runs.
/// While the maps lead somewhere, of the nearest lanes running each way (this road's both sides,
/// and the crossing road's at a junction) the one with the shorter drive there is taken, so a car
/// put back on the road faces the way its route goes.
/// </summary>
public sealed class RoadLanes(Scene scene) : IRoadLanes
{
    /// <summary>A lane against the car's heading counts as this many metres further: the lane beside is taken first.</summary>
    private const float AgainstHeadingPenalty = 4f;

    /// <summary>Another lane is a choice only this many metres further than the nearest: across the road or the junction, not a block away.</summary>
    private const float TurnRoundReach = 12f;

    /// <summary>A lane within about 45 degrees of a way runs that way.</summary>
    private const float RunningThisWay = 0.7f;

    /// <summary>The ways looked along for a lane: besides ahead: to the side, behind and to the other side of the car.</summary>
    private static readonly float[] Bearings = [MathF.PI / 2f, MathF.PI, -MathF.PI / 2f];

    public (Vector3 Point, Vector3 Direction)? NearestLane(Vector3 point, Vector3 heading, float reach)
    {
        var graph = RoadGraph.Of(scene);
        if (graph.NearestLane(point, heading, AgainstHeadingPenalty) is not { } along || along.Distance > reach)
            return null;
        if (MapTargets.Of(scene).Destination is not { } destination)
            return (along.Point, along.Direction);
        var best = along;
        var bestDrive = DriveTo(graph, along, destination);
        foreach (var bearing in Bearings)
        {
            var way = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, bearing));
            // A penalty as large as the reach makes only lanes running roughly this way count.
            if (graph.NearestLane(point, way, reach, RunningThisWay) is not { } other
                || other.Distance > MathF.Min(reach, along.Distance + TurnRoundReach)
                || Vector3.Dot(other.Direction, along.Direction) > RunningThisWay)
                continue;
            var drive = DriveTo(graph, other, destination);
            if (drive < bestDrive)
                (best, bestDrive) = (other, drive);
        }
        return (best.Point, best.Direction);
    }

    /// <summary>Metres from beside the car onto the lane and along the roads to the destination, setting off the way the lane runs.</summary>
    private static float DriveTo(RoadGraph graph, (Vector3 Point, Vector3 Direction, float Distance) lane, Vector3 destination) =>
        graph.FindRoute(lane.Point, destination, lane.Direction) is { } route ? lane.Distance + route.Length : float.PositiveInfinity;
}
