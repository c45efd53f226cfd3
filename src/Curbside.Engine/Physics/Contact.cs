using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Physics;

/// <summary>The start of a touch between two colliders, seen from one of them.</summary>
public readonly struct Contact
{
    internal Contact(Collider collider, Collider other, Rigidbody? otherRigidbody, Vector3 point, Vector3 normal, Vector3 relativeVelocity, Vector3 impulse)
    {
        Collider = collider;
        Other = other;
        OtherRigidbody = otherRigidbody;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
        Impulse = impulse;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }

    public Collider Other { get; }

    /// <summary>The body the other collider belongs to, or null for static geometry.</summary>
    public Rigidbody? OtherRigidbody { get; }

    public SceneObject OtherSceneObject => Other.SceneObject;

    /// <summary>A world point where the two touch.</summary>
    public Vector3 Point { get; }

    /// <summary>Unit direction in which this side is pushed away from the other.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of the other side relative to this one at the contact point, just before they met.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>Impulse the touch gave this side during its first step.</summary>
    public Vector3 Impulse { get; }
}
