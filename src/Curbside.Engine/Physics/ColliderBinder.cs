/*
 * Keeps collider shapes attached to Jitter bodies by working through two queues, one of colliders
 * to rebuild and one of bodies to weigh again. Queue and QueueMass only record work; BindPending
 * takes each collider off its old body, builds it anew on the owner FindOwner picks, then
 * recomputes masses once the shapes are settled. Binding and unbinding also keep the shared
 * shape-id table, the owners' collider lists and Triggers in step, so a Jitter shape id leads back
 * to its collider.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Engine.Physics;

/// <summary>
/// Puts each collider's shapes into the right Jitter body: the nearest enabled rigid body on its
/// object or above, else a static body of its own. Work is queued and done just before it is needed.
/// </summary>
internal sealed class ColliderBinder(World jitter, Dictionary<ulong, IColliderShape> shapesById, Log log)
{
    private readonly List<Collider> _pending = [];
    private readonly List<Rigidbody> _massPending = [];

    /// <summary>Bound trigger colliders, scanned for overlaps after every step.</summary>
    public List<Collider> Triggers { get; } = [];

    /// <summary>
    /// Walks up from the collider's own object, so the first match is the nearest body. A collider
    /// not yet in a world accepts a body from any world.
    /// </summary>
    public static Rigidbody? FindOwner(Collider collider)
    {
        if (collider.StaticOnly)
            return null;
        // A body still in another scene's world (the tree moved scenes and waits for that
        // scene to unload) cannot take this world's shapes.
        for (var node = collider.SceneObject; node != null; node = node.Parent)
            foreach (var component in node.ComponentList)
                if (component is Rigidbody { Body: not null } body && body.IsActiveAndEnabled && (collider.World == null || body.World == collider.World))
                    return body;
        return null;
    }

    /// <summary>The pose of a collider's object in its body's frame (origin at the centre of mass).</summary>
    public static (Vector3 Position, Quaternion Rotation) LocalPose(Rigidbody owner, Transform transform)
    {
        var bodyRotation = owner.Transform.Rotation;
        var bodyPosition = owner.BodyPosition(owner.Transform.Position, bodyRotation);
        var inverse = Quaternion.Conjugate(bodyRotation);
        // The conjugate undoes a unit rotation. With the body's centre at (1, 0, 0) and turned 90
        // degrees about Y, an object at (3, 0, 0) gets the local position (0, 0, 2).
        return (Vector3.Transform(transform.Position - bodyPosition, inverse), Quaternion.Normalize(inverse * transform.Rotation));
    }

    public void Queue(Collider collider)
    {
        // The flag keeps a collider in the list once, without searching it, however many setters
        // fire before the next bind.
        if (collider.NeedsRebuild)
            return;
        collider.NeedsRebuild = true;
        _pending.Add(collider);
    }

    public void QueueMass(Rigidbody body)
    {
        if (!_massPending.Contains(body))
            _massPending.Add(body);
    }

    public void BindPending()
    {
        for (var i = 0; i < _pending.Count; i++)
        {
            var collider = _pending[i];
            // Cleared first, even for a collider that has since left the world, so that it can be
            // queued again.
            collider.NeedsRebuild = false;
            if (collider.World == null)
                continue;
            Unbind(collider);
            Bind(collider);
        }
        _pending.Clear();
        // Runs after the loop because unbinding and binding both queue masses; a body is weighed
        // once, with its final shapes.
        foreach (var body in _massPending)
            if (body.Body != null)
                UpdateMass(body);
        _massPending.Clear();
    }

    /// <summary>
    /// Undoes a bind, and does nothing for a collider without a body, such as one never bound or
    /// whose build failed.
    /// </summary>
    public void Unbind(Collider collider)
    {
        var body = collider.Body;
        if (body == null)
            return;
        foreach (var shape in collider.Shapes)
            shapesById.Remove(shape.ShapeId);
        if (collider.OwnsBody)
        {
            jitter.Remove(body);
        }
        else
        {
            // Preserve leaves the mass as it is; QueueMass below has it recomputed from the shapes
            // that remain.
            if (collider.Shapes.Count > 0)
                body.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            if (collider.Owner is { } owner)
            {
                owner.Colliders.Remove(collider);
                QueueMass(owner);
            }
        }
        Triggers.Remove(collider);
        collider.Shapes.Clear();
        collider.Body = null;
        collider.Owner = null;
        collider.OwnsBody = false;
    }

    private void Bind(Collider collider)
    {
        var transform = collider.Transform;
        var owner = FindOwner(collider);
        // A static collider keeps this identity pose, since its own body is placed at the object's
        // pose instead.
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        if (owner != null)
            (position, rotation) = LocalPose(owner, transform);
        collider.SyncedVersion = transform.Version;
        collider.BuiltLayer = collider.Layer;
        // A mirrored scale of -2 builds as 2, because shape sizes cannot be negative.
        collider.BuiltScale = Vector3.Abs(transform.LossyScale);
        try
        {
            collider.BuildShapes(collider.Shapes, position, rotation, collider.BuiltScale);
        }
        catch (ArgumentException exception)
        {
            // Jitter refuses shapes with non-finite sizes or poses; such a collider touches nothing.
            collider.Shapes.Clear();
            log.Error($"{collider.GetType().Name} on '{collider.Name}' cannot be built: {exception.Message}");
            return;
        }
        // Reached only when the build succeeded, so a refused collider leaves no empty static body
        // behind.
        var body = owner?.Body ?? CreateStaticBody(transform);
        collider.Body = body;
        collider.Owner = owner;
        collider.OwnsBody = owner == null;
        collider.LocalPosition = position;
        collider.LocalRotation = rotation;
        if (collider.Shapes.Count > 0)
            body.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (var shape in collider.Shapes)
        {
            shapesById[shape.ShapeId] = (IColliderShape)shape;
            if (owner == null)
                jitter.DynamicTree.DeactivateProxy(shape);
        }
        if (collider.IsTrigger)
            Triggers.Add(collider);
        if (owner != null)
        {
            owner.Colliders.Add(collider);
            QueueMass(owner);
        }
    }

    private RigidBody CreateStaticBody(Transform transform)
    {
        var body = jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = transform.Position;
        body.Orientation = transform.Rotation;
        return body;
    }

    /// <summary>Mass as set on the body, spread like the solid shapes' volumes; triggers weigh nothing.</summary>
    private void UpdateMass(Rigidbody owner)
    {
        var inertia = JSymmetricMatrix.Zero;
        var volume = 0f;
        foreach (var collider in owner.Colliders)
        {
            if (collider.IsTrigger)
                continue;
            foreach (var shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeVolume);
                inertia += shapeInertia;
                volume += shapeVolume;
            }
        }
        var mass = owner.Mass;
        // Shape inertias are summed at unit density, so volume 2 with mass 10 scales them by 5.
        // Without solid volume, as with triggers only, the inertia is the same about every axis.
        inertia = volume > 0f ? inertia * (mass / volume) : JSymmetricMatrix.Identity * mass;
        try
        {
            owner.Body!.SetMassInertia(inertia, mass, false);
        }
        catch (ArgumentException)
        {
            log.Warning($"Rigidbody on '{owner.Name}' has shapes Jitter cannot weigh; it turns like a ball.");
            owner.Body!.SetMassInertia(JSymmetricMatrix.Identity * mass, mass, false);
        }
    }
}
