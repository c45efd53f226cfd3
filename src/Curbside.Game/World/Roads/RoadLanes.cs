using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.World.Roads;

/// <summary>The scene's road graph as the cars see it: where the nearest lane is and which way it runs.</summary>
public sealed class RoadLanes(Scene scene) : IRoadLanes
{
    /// <summary>A lane against the car's heading counts as this many metres further: the lane beside is taken first.</summary>
    private const float AgainstHeadingPenalty = 4f;

    public (Vector3 Point, Vector3 Direction)? NearestLane(Vector3 point, Vector3 heading, float reach) =>
        RoadGraph.Of(scene).NearestLane(point, heading, AgainstHeadingPenalty) is { } lane && lane.Distance <= reach
            ? (lane.Point, lane.Direction)
            : null;
}
