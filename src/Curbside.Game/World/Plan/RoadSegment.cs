using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>
/// A stretch of carriageway between two junctions (or a junction and a dead end). Roads run
/// along the X or the Z axis; traffic keeps to the right.
/// </summary>
public sealed record RoadSegment(Vector2 Start, Vector2 End, int LaneCount, float LaneWidth, bool IsBridge)
{
    public float CarriageWidth => LaneCount * LaneWidth;

    public float Length => Vector2.Distance(Start, End);

    public Vector2 Direction => Vector2.Normalize(End - Start);

    /// <summary>Unit vector to the right of <see cref="Direction"/> on the ground (X east, Z south).</summary>
    public Vector2 Right => new(-Direction.Y, Direction.X);

    /// <summary>The carriageway from kerb to kerb.</summary>
    public PlanRect Area
    {
        get
        {
            var half = Right * (CarriageWidth * 0.5f);
            var a = Start + half;
            var b = End - half;
            return new PlanRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        }
    }

    /// <summary>
    /// Lane centre lines, the right half driving from start to end, the left half back; index 0
    /// is the kerb lane on the right.
    /// </summary>
    public IReadOnlyList<RoadLane> Lanes
    {
        get
        {
            var lanes = new RoadLane[LaneCount];
            int perSide = LaneCount / 2;
            for (int i = 0; i < LaneCount; i++)
            {
                bool forward = i < perSide;
                int fromCentre = forward ? perSide - 1 - i : i - perSide;
                float offset = (fromCentre + 0.5f) * LaneWidth;
                var shift = Right * (forward ? offset : -offset);
                lanes[i] = forward ? new RoadLane(Start + shift, End + shift) : new RoadLane(End + shift, Start + shift);
            }
            return lanes;
        }
    }
}
