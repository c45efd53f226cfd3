using System.Numerics;

namespace Curbside.Game.World.Roads;

/// <summary>
/// One lane of the road graph: its centre line from the node where traffic enters it to the node
/// where it leaves. <see cref="KerbRank"/> counts lanes in from the right-hand kerb (0 = kerb lane).
/// </summary>
internal sealed record GraphLane(Vector2 Start, Vector2 End, int StartNode, int EndNode, int Segment, int KerbRank, int SideLanes)
{
    public float Length => Vector2.Distance(Start, End);

    public Vector2 Direction => Vector2.Normalize(End - Start);

    /// <summary>How far along the lane the point's foot lies (clamped to the lane) and how far the point is from it.</summary>
    public (float Along, float Distance) Project(Vector2 point)
    {
        var along = Math.Clamp(Vector2.Dot(point - Start, Direction), 0f, Length);
        return (along, Vector2.Distance(point, PointAt(along)));
    }

    public Vector2 PointAt(float along) => Start + Direction * along;
}
