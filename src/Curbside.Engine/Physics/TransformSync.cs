using System.Numerics;
using Curbside.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Engine.Physics;

/// <summary>
/// Moves bodies to where scripts put their transforms before a step, and writes the poses of
/// moving bodies back to their transforms after it. Transform versions tell scripted moves apart
/// from the physics' own writes.
/// </summary>
internal sealed class TransformSync(ColliderBinder binder)
{
    private const float PoseTolerance = 1e-6f;

    /// <summary>Records the current transform versions so the physics' own write is not taken for a scripted move.</summary>
    public static void MarkSynced(Rigidbody rigidbody)
    {
        rigidbody.SyncedVersion = rigidbody.Transform.Version;
        foreach (var collider in rigidbody.Colliders)
            collider.SyncedVersion = collider.Transform.Version;
    }

    public void BeforeStep(List<Rigidbody> bodies, List<Collider> colliders, float seconds, int step)
    {
        foreach (var rigidbody in bodies)
        {
            var body = rigidbody.Body!;
            if (rigidbody.IsKinematic)
                DriveKinematic(rigidbody, body, seconds);
            else
                PlaceDynamic(rigidbody, body);
            rigidbody.AwakeAtStepStart = body.IsActive;
            rigidbody.StepStartVelocity = body.Velocity;
            rigidbody.StepStartAngularVelocity = body.AngularVelocity;
        }
        foreach (var collider in colliders)
        {
            var version = collider.CachedTransform.Version;
            if (version == collider.SyncedVersion)
                continue;
            collider.SyncedVersion = version;
            Follow(collider, step);
        }
    }

    public static void AfterStep(List<Rigidbody> bodies)
    {
        foreach (var rigidbody in bodies)
        {
            var body = rigidbody.Body!;
            var moved = rigidbody.IsKinematic ? rigidbody.MovedThisStep : rigidbody.AwakeAtStepStart || body.IsActive;
            if (!moved)
                continue;
            rigidbody.MovedThisStep = false;
            Quaternion rotation = body.Orientation;
            rigidbody.Transform.SetPositionAndRotation(rigidbody.ObjectPosition(body.Position, rotation), rotation);
            MarkSynced(rigidbody);
        }
    }

    /// <summary>
    /// Puts dynamic bodies where scripts placed their objects since the last step. Runs before the
    /// physics ticks too, so a tick that reads or pushes a body just placed sees it where it now is.
    /// </summary>
    public static void TeleportPlaced(List<Rigidbody> bodies)
    {
        foreach (var rigidbody in bodies)
            if (!rigidbody.IsKinematic)
                Teleport(rigidbody, rigidbody.Body!);
    }

    private static void Teleport(Rigidbody rigidbody, RigidBody body)
    {
        var transform = rigidbody.Transform;
        if (transform.Version == rigidbody.SyncedVersion)
            return;
        rigidbody.SyncedVersion = transform.Version;
        var rotation = transform.Rotation;
        body.Position = rigidbody.BodyPosition(transform.Position, rotation);
        body.Orientation = rotation;
    }

    private static void PlaceDynamic(Rigidbody rigidbody, RigidBody body)
    {
        Teleport(rigidbody, body);
        if (!TakeMoveTarget(rigidbody, body, out var position, out var rotation))
            return;
        body.Position = position;
        body.Orientation = rotation;
    }

    /// <summary>A kinematic body gets the velocity that carries it to its target in one step, so it pushes what it meets.</summary>
    private static void DriveKinematic(Rigidbody rigidbody, RigidBody body, float seconds)
    {
        var transform = rigidbody.Transform;
        Quaternion current = body.Orientation;
        if (TakeMoveTarget(rigidbody, body, out var targetPosition, out var targetRotation))
            rigidbody.MovedThisStep = true;
        else if (transform.Version != rigidbody.SyncedVersion)
        {
            targetRotation = transform.Rotation;
            targetPosition = rigidbody.BodyPosition(transform.Position, targetRotation);
        }
        else
        {
            if (body.Velocity != JVector.Zero || body.AngularVelocity != JVector.Zero)
            {
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
            return;
        }
        rigidbody.SyncedVersion = transform.Version;
        body.Velocity = (targetPosition - (Vector3)body.Position) / seconds;
        body.AngularVelocity = AngularVelocityBetween(current, targetRotation, seconds);
    }

    /// <summary>Takes the body pose a MovePosition or MoveRotation asked for; false when none is waiting.</summary>
    private static bool TakeMoveTarget(Rigidbody rigidbody, RigidBody body, out Vector3 position, out Quaternion rotation)
    {
        if (rigidbody.MoveTargetPosition == null && rigidbody.MoveTargetRotation == null)
        {
            position = default;
            rotation = default;
            return false;
        }
        Quaternion current = body.Orientation;
        rotation = rigidbody.MoveTargetRotation ?? current;
        position = rigidbody.BodyPosition(rigidbody.MoveTargetPosition ?? rigidbody.ObjectPosition(body.Position, current), rotation);
        rigidbody.MoveTargetPosition = null;
        rigidbody.MoveTargetRotation = null;
        return true;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float seconds)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Conjugate(from));
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        if (sinHalf < 1e-6f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / seconds);
    }

    /// <summary>A collider's object moved by script: move its static body, or rebuild it if it changed owner, offset or scale.</summary>
    private void Follow(Collider collider, int step)
    {
        var owner = ColliderBinder.FindOwner(collider);
        var transform = collider.Transform;
        // A new scale needs new shapes; moving the body cannot resize them.
        if (owner != collider.Owner || Vector3.DistanceSquared(Vector3.Abs(transform.LossyScale), collider.BuiltScale) > PoseTolerance)
        {
            binder.Queue(collider);
            return;
        }
        if (owner == null)
        {
            if (collider.Body is { } body)
            {
                body.Position = transform.Position;
                body.Orientation = transform.Rotation;
                collider.MovedInStep = step;
            }
            return;
        }
        var (position, rotation) = ColliderBinder.LocalPose(owner, transform);
        if (Vector3.DistanceSquared(position, collider.LocalPosition) > PoseTolerance ||
            1f - MathF.Abs(Quaternion.Dot(rotation, collider.LocalRotation)) > PoseTolerance)
            binder.Queue(collider);
    }
}
