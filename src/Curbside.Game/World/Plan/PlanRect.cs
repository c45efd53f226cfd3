using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>An axis-aligned rectangle on the ground, in metres; X runs east, Z runs south.</summary>
public readonly record struct PlanRect(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public Vector2 Centre => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);

    public static PlanRect Around(Vector2 centre, float width, float depth) =>
        new(centre.X - width * 0.5f, centre.Y - depth * 0.5f, centre.X + width * 0.5f, centre.Y + depth * 0.5f);

    /// <summary>True when the point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= MinX && point.X <= MaxX && point.Y >= MinZ && point.Y <= MaxZ;

    /// <summary>True when the interiors share area; rectangles that only touch do not overlap.</summary>
    public bool Overlaps(PlanRect other) =>
        MinX < other.MaxX && other.MinX < MaxX && MinZ < other.MaxZ && other.MinZ < MaxZ;

    /// <summary>The rectangle shrunk by <paramref name="margin"/> on every side (grown when negative).</summary>
    public PlanRect Inset(float margin) => new(MinX + margin, MinZ + margin, MaxX - margin, MaxZ - margin);

    /// <summary>Distance from the point to the rectangle, 0 inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        float dx = MathF.Max(MathF.Max(MinX - point.X, 0f), point.X - MaxX);
        float dz = MathF.Max(MathF.Max(MinZ - point.Y, 0f), point.Y - MaxZ);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
