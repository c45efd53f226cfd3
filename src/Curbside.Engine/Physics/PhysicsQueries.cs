/*
 * Answers ray, sphere-cast and overlap queries from Jitter's dynamic tree. A query first stores
 * its layer mask and trigger flag in fields, which the filter delegates read while the tree is
 * searched, so queries on one instance must not overlap in time. Casts take the tree's accepted
 * hit, while the overlap gathers candidates by box and then tests their shapes. PhysicsWorld binds
 * waiting colliders before it forwards a query here.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Curbside.Engine.Physics;

/// <summary>
/// Ray casts, sphere casts and sphere overlaps against the world, filtered by a layer mask and a
/// trigger flag. Like the rest of the game, casts ignore colliders they start inside.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly World _jitter;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private int _layerMask;
    private bool _includeTriggers;

    public PhysicsQueries(World jitter)
    {
        _jitter = jitter;
        _rayPre = Accepts;
        _sweepPre = Accepts;
        // A zero normal marks a ray that began inside the shape, so that hit is dropped.
        _rayPost = static result => result.Normal.LengthSquared() > 0f;
        _sweepPost = static result => result.Lambda > 0f;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool includeTriggers)
    {
        hit = default;
        // The negated comparison also turns away a NaN distance, and a near-zero direction could
        // not be normalized.
        if (!(maxDistance > 0f) || direction.LengthSquared() < 1e-12f)
            return false;
        var unit = Vector3.Normalize(direction);
        _layerMask = layerMask;
        _includeTriggers = includeTriggers;
        if (!_jitter.DynamicTree.RayCast(origin, unit, maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
            return false;
        // With a unit direction lambda is a distance: direction (0,0,5) and lambda 4 give a point
        // 4 units away, not 20.
        hit = new RaycastHit(origin + unit * lambda, normal, lambda, ((IColliderShape)proxy!).Collider);
        return true;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool includeTriggers)
    {
        hit = default;
        if (!(maxDistance > 0f) || !(radius > 0f) || direction.LengthSquared() < 1e-12f)
            return false;
        var unit = Vector3.Normalize(direction);
        _layerMask = layerMask;
        _includeTriggers = includeTriggers;
        JVector start = origin;
        JVector sweep = unit;
        if (!_jitter.DynamicTree.SweepCastSphere(radius, start, sweep, maxDistance, _sweepPre, _sweepPost,
                out var proxy, out _, out var pointOnHit, out var normal, out var lambda))
            return false;
        Vector3 surfaceNormal = normal;
        // Turns the normal against the sweep: moving along (0,0,1), a normal of (0,0,1) becomes
        // (0,0,-1). A zero normal is left alone, since normalizing it would give NaN.
        if (surfaceNormal.LengthSquared() > 0f)
            surfaceNormal = Vector3.Normalize(Vector3.Dot(surfaceNormal, unit) > 0f ? -surfaceNormal : surfaceNormal);
        hit = new RaycastHit(pointOnHit, surfaceNormal, lambda, ((IColliderShape)proxy!).Collider);
        return true;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask, bool includeTriggers)
    {
        results.Clear();
        if (!(radius > 0f))
            return 0;
        _layerMask = layerMask;
        _includeTriggers = includeTriggers;
        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        // The box only narrows the search: at radius 1 its corners lie about 1.73 from the center,
        // so the exact test below must confirm each candidate.
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        _jitter.DynamicTree.Query(ref sink, box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        JVector position = center;
        foreach (var candidate in _candidates)
        {
            // A collider may own several shapes, so one already in the results is skipped.
            if (candidate is not IColliderShape { Collider: var collider } || !Accepts(collider) || results.Contains(collider))
                continue;
            var shape = (RigidBodyShape)candidate;
            var body = shape.RigidBody;
            if (NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, position, body.Position))
                results.Add(collider);
        }
        return results.Count;
    }

    private bool Accepts(IDynamicTreeProxy proxy) => proxy is IColliderShape { Collider: var collider } && Accepts(collider);

    /// <summary>
    /// Layer 3 tests bit 8 of the mask; triggers must also be asked for.
    /// </summary>
    private bool Accepts(Collider collider) =>
        (_layerMask & (1 << collider.Layer)) != 0 && (_includeTriggers || !collider.IsTrigger);
}
