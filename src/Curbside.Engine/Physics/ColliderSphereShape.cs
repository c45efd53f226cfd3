using Jitter2.Collision.Shapes;

namespace Curbside.Engine.Physics;

/// <summary>A sphere collider's shape, used as is when it sits at its body's origin.</summary>
internal sealed class ColliderSphereShape(Collider collider, float radius) : SphereShape(radius), IColliderShape
{
    public Collider Collider { get; } = collider;
}
