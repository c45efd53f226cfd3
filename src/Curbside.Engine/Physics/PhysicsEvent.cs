using Curbside.Engine.Core;

namespace Curbside.Engine.Physics;

/// <summary>
/// One callback waiting to be delivered to both sides. The owners' objects are taken when the
/// event happens, because a removed collider no longer knows its body.
/// </summary>
internal readonly record struct PhysicsEvent(
    PhysicsEventKind Kind,
    Collider A,
    SceneObject? AOwner,
    Collider B,
    SceneObject? BOwner,
    Contact ForA = default,
    Contact ForB = default)
{
    public static PhysicsEvent Between(PhysicsEventKind kind, Collider a, Collider b) =>
        new(kind, a, a.Owner?.SceneObject, b, b.Owner?.SceneObject);
}
