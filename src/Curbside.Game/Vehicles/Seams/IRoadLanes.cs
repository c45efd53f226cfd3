using System.Numerics;

namespace Curbside.Game.Vehicles.Seams;

/// <summary>The lanes of the scene's roads, for putting a stuck car back where it can drive on.</summary>
public interface IRoadLanes
{
    /// <summary>
    /// The centre-line point of the lane nearest <paramref name="point"/> and the way that lane
    /// runs, preferring a lane running roughly along <paramref name="heading"/>; none when no lane
    /// lies within <paramref name="reach"/> metres.
    /// </summary>
    (Vector3 Point, Vector3 Direction)? NearestLane(Vector3 point, Vector3 heading, float reach);
}
