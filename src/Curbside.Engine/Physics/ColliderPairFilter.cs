using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Curbside.Engine.Physics;

/// <summary>
/// Keeps Jitter from making contacts for triggers and for layer pairs set to ignore each other.
/// Jitter asks about every nearby pair each step, so this is also where a collider whose object
/// changed layer is noticed and sent for rebuilding: contacts it already has would otherwise last.
/// </summary>
internal sealed class ColliderPairFilter(LayerMatrix layers, ColliderBinder binder) : IBroadPhaseFilter
{
    /// <summary>
    /// Jitter's tree would otherwise track every pair of touching static shapes (each building on
    /// the ground mesh) and test it every step until a slow background sweep drops it.
    /// </summary>
    public static bool KeepsTreePair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        World.DefaultDynamicTreeFilter(proxyA, proxyB) && !(IsStatic(proxyA) && IsStatic(proxyB));

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape { Collider: var a } || proxyB is not IColliderShape { Collider: var b })
            return true;
        var layerA = a.Layer;
        var layerB = b.Layer;
        if (layerA != a.BuiltLayer)
            binder.Queue(a);
        if (layerB != b.BuiltLayer)
            binder.Queue(b);
        return !a.IsTrigger && !b.IsTrigger && layers.Collide(layerA, layerB);
    }

    private static bool IsStatic(IDynamicTreeProxy proxy) => proxy is RigidBodyShape { RigidBody.MotionType: MotionType.Static };
}
