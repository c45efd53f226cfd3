namespace Curbside.Engine.Physics;

/// <summary>Two colliders known to touch or overlap, stamped with the last step that saw them so.</summary>
internal struct TrackedPair(Collider a, Collider b, int stamp)
{
    public Collider A = a;
    public Collider B = b;
    public int Stamp = stamp;

    public readonly bool Involves(Collider collider) => A == collider || B == collider;
}
