using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Platform.Character;

/// <summary>
/// Finds the ground under the hovering capsule. A sphere swept down from inside the body finds
/// the highest point under it; a hit on an edge (a kerb, a stair nosing) counts when the top
/// beside the edge is walkable and no higher than a step, so kerbs and stairs lift the body
/// while steep faces do not.
/// </summary>
internal sealed class GroundProbe
{
    private const float EdgeNudge = 0.03f;

    public float StartHeight { get; set; } = 1f;

    public float SphereRadius { get; set; } = 0.25f;

    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The lowest normal Y still walkable: the cosine of the steepest slope.</summary>
    public float MinNormalY { get; set; } = MathF.Cos(40f * MathUtil.Deg2Rad);

    public int LayerMask { get; set; } = ~0;

    public bool TryFind(PhysicsWorld physics, Vector3 feet, float reachBelow, out GroundContact ground)
    {
        ground = default;
        var origin = feet + Vector3.UnitY * StartHeight;
        var reach = StartHeight - SphereRadius + reachBelow;
        if (physics.SphereCast(origin, SphereRadius, -Vector3.UnitY, reach, out var hit, LayerMask)
            && TryAccept(physics, feet, origin, hit, out ground))
            return true;
        // The sphere caught a steep face beside the body: the surface straight below may still be walkable.
        return physics.Raycast(origin, -Vector3.UnitY, StartHeight + reachBelow, out var below, LayerMask)
            && Accept(below.Point.Y, below.Normal, below.Collider, out ground);
    }

    private bool TryAccept(PhysicsWorld physics, Vector3 feet, Vector3 origin, RaycastHit hit, out GroundContact ground)
    {
        var normal = hit.Normal;
        if (normal.Y >= MinNormalY)
        {
            // The plane's height straight under the centre line, not at the touching point.
            var center = origin.Y - hit.Distance;
            return Accept(center - SphereRadius / normal.Y, normal, hit.Collider, out ground);
        }
        var outward = new Vector3(hit.Point.X - feet.X, 0f, hit.Point.Z - feet.Z);
        outward = outward.LengthSquared() > 1e-8f ? Vector3.Normalize(outward) : Vector3.Zero;
        var above = hit.Point + outward * EdgeNudge + Vector3.UnitY * StepHeight;
        if (physics.Raycast(above, -Vector3.UnitY, StepHeight + EdgeNudge, out var top, LayerMask)
            && top.Point.Y - feet.Y <= StepHeight + EdgeNudge)
            return Accept(top.Point.Y, top.Normal, top.Collider, out ground);
        ground = default;
        return false;
    }

    private bool Accept(float height, Vector3 normal, Collider collider, out GroundContact ground)
    {
        ground = new GroundContact(height, normal, collider);
        return normal.Y >= MinNormalY;
    }
}
