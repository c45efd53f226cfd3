using Jitter2.Collision;

namespace Curbside.Engine.Physics;

/// <summary>Keeps Jitter from making contacts for triggers and for layer pairs set to ignore each other.</summary>
internal sealed class ColliderPairFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape { Collider: var a } || proxyB is not IColliderShape { Collider: var b })
            return true;
        return !a.IsTrigger && !b.IsTrigger && layers.Collide(a.Layer, b.Layer);
    }
}
