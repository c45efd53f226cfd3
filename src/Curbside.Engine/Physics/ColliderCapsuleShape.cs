using Jitter2.Collision.Shapes;

namespace Curbside.Engine.Physics;

/// <summary>A capsule collider's shape, used as is when it sits at its body's origin.</summary>
internal sealed class ColliderCapsuleShape(Collider collider, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider Collider { get; } = collider;
}
