using System.Numerics;
using Curbside.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Engine.Physics;

/// <summary>
/// A shape on a scene object that collides or, as a trigger, reports overlaps. It belongs to the
/// nearest enabled <see cref="Rigidbody"/> on its object or above it; without one it is static.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>Reports overlaps instead of pushing bodies apart.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => Body != null ? Owner : ColliderBinder.FindOwner(this);

    internal PhysicsWorld? World { get; set; }

    /// <summary>The object's transform, kept at hand for the per-step check for scripted moves.</summary>
    internal Transform CachedTransform { get; private set; } = null!;

    internal int Id { get; set; }

    /// <summary>Position in the world's collider list, for removal without a search.</summary>
    internal int WorldIndex { get; set; }

    /// <summary>The Jitter body holding the shapes: the owner's, or a static one of this collider's own.</summary>
    internal RigidBody? Body { get; set; }

    internal Rigidbody? Owner { get; set; }

    internal bool OwnsBody { get; set; }

    internal List<RigidBodyShape> Shapes { get; } = [];

    /// <summary>Pose of the collider's object in its body's frame when the shapes were made.</summary>
    internal Vector3 LocalPosition { get; set; }

    internal Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    /// <summary>The object's world scale when the shapes were made; shapes are sized by it.</summary>
    internal Vector3 BuiltScale { get; set; }

    internal int SyncedVersion { get; set; }

    /// <summary>The last physics step in which a script moved this collider while it was static.</summary>
    internal int MovedInStep { get; set; } = -1;

    /// <summary>The object's layer when the shapes were made; contacts made under an old layer must be dropped.</summary>
    internal int BuiltLayer { get; set; }

    internal bool NeedsRebuild { get; set; }

    internal int Layer => SceneObject.Layer;

    /// <summary>Mesh colliders stay static even under a body.</summary>
    internal virtual bool StaticOnly => false;

    /// <summary>Makes the Jitter shapes for this collider, its object placed at the given pose in its body's frame.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> shapes, Vector3 position, Quaternion rotation, Vector3 scale);

    /// <summary>
    /// Places a convex shape made around the object's origin at <see cref="Center"/>. A shape that
    /// needs no offset is used directly, so Jitter's own box and sphere tests skip the extra transform.
    /// </summary>
    private protected void AddConvex(List<RigidBodyShape> shapes, RigidBodyShape shape, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var translation = position + Vector3.Transform(Center * scale, rotation);
        if (translation.LengthSquared() < 1e-10f && MathF.Abs(rotation.W) > 1f - 1e-6f)
            shapes.Add(shape);
        else
            shapes.Add(new ColliderShape(this, shape, translation, JMatrix.CreateFromQuaternion(rotation)));
    }

    private protected void ShapeChanged() => World?.ColliderChanged(this);

    protected internal override void OnEnabled()
    {
        CachedTransform = Transform;
        SceneObject.Scene.Physics.AddCollider(this);
    }

    protected internal override void OnDisabled() => World?.RemoveCollider(this);
}
