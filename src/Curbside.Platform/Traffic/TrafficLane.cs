using System.Numerics;

namespace Curbside.Platform.Traffic;

/// <summary>
/// One lane the traffic drives: its centre line on the ground (plan X and Z) from where cars
/// enter it to where they leave it, its speed limit, the junction it ends in (-1 for none), the
/// ways on from its end, and the lanes beside it running the same way.
/// </summary>
public sealed record TrafficLane(Vector2 Start, Vector2 End, float SpeedLimit, int Junction, IReadOnlyList<TrafficTurn> Exits, IReadOnlyList<int> Beside)
{
    public float Length => Vector2.Distance(Start, End);

    public Vector2 Direction => Vector2.Normalize(End - Start);

    public Vector2 PointAt(float along) => Start + Direction * along;

    /// <summary>How far along the lane the point's foot lies (clamped to the lane) and how far the point is from it.</summary>
    public (float Along, float Distance) Project(Vector2 point)
    {
        var along = Math.Clamp(Vector2.Dot(point - Start, Direction), 0f, Length);
        return (along, Vector2.Distance(point, PointAt(along)));
    }
}
