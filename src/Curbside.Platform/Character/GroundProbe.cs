using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Platform.Character;

/// <summary>
/// Finds the ground under the hovering capsule. A sphere swept down from inside the body finds
/// the highest surface under it; when that is a steep face or an edge (a kerb, a stair nosing)
/// the surface straight under the centre line decides instead, so the body steps up once its
/// centre is over the step and never rides up a steep face.
/// </summary>
internal sealed class GroundProbe
{
    /// <summary>How far above the feet, inside the body, the probe starts.</summary>
    private const float StartHeight = 1f;

    private const float SphereRadius = 0.25f;

    /// <summary>The lowest normal Y still walkable: the cosine of the steepest slope.</summary>
    public float MinNormalY { get; set; } = MathF.Cos(40f * MathUtil.Deg2Rad);

    public int LayerMask { get; set; } = ~0;

    public bool TryFind(PhysicsWorld physics, Vector3 feet, float reachBelow, out GroundContact ground)
    {
        var origin = feet + Vector3.UnitY * StartHeight;
        var reach = StartHeight - SphereRadius + reachBelow;
        if (physics.SphereCast(origin, SphereRadius, -Vector3.UnitY, reach, out var hit, LayerMask) && hit.Normal.Y >= MinNormalY)
        {
            // The plane's height straight under the centre line, not at the touching point.
            var center = origin.Y - hit.Distance;
            ground = new GroundContact(center - SphereRadius / hit.Normal.Y, hit.Normal, hit.Collider);
            return true;
        }
        if (physics.Raycast(origin, -Vector3.UnitY, StartHeight + reachBelow, out var below, LayerMask) && below.Normal.Y >= MinNormalY)
        {
            ground = new GroundContact(below.Point.Y, below.Normal, below.Collider);
            return true;
        }
        ground = default;
        return false;
    }
}
