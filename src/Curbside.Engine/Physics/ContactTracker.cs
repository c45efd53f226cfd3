using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Curbside.Engine.Physics;

/// <summary>
/// Finds collider pairs that started touching in the last step by reading Jitter's contact data
/// after the step. Pairs are tracked per collider, so a ball rolling over many mesh triangles
/// touches the ground once.
/// </summary>
internal sealed class ContactTracker(World jitter, Dictionary<ulong, IColliderShape> shapesById, PhysicsEvents events)
{
    private const uint ValidContacts = 0b1111;

    private readonly Dictionary<ulong, TrackedPair> _pairs = [];
    private int _stamp;

    public void Scan()
    {
        _stamp++;
        var contacts = jitter.RawData.Contacts;
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var data = ref contacts[i];
            // Low bits: contacts valid now; high bits: contacts the solver used this step (a bounce may already have broken them).
            var used = (data.UsageMask | data.UsageMask >> 4) & ValidContacts;
            if (used == 0)
                continue;
            if (!shapesById.TryGetValue(data.Key.Key1, out var first) || !shapesById.TryGetValue(data.Key.Key2, out var second))
                continue;
            var a = first.Collider;
            var b = second.Collider;
            if (a == b)
                continue;
            ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, PairKey.Unordered(a.Id, b.Id), out var known);
            pair.Stamp = _stamp;
            if (known)
                continue;
            pair.A = a;
            pair.B = b;
            events.Add(Begin(a, (RigidBodyShape)first, b, ref data, used));
        }
        foreach (var (key, pair) in _pairs)
            if (pair.Stamp != _stamp)
                _pairs.Remove(key);
    }

    public void Forget(Collider collider)
    {
        foreach (var (key, pair) in _pairs)
            if (pair.Involves(collider))
                _pairs.Remove(key);
    }

    public void Clear() => _pairs.Clear();

    private static PhysicsEvent Begin(Collider a, RigidBodyShape shapeA, Collider b, ref ContactData data, uint used)
    {
        var aIsFirst = Unsafe.AreSame(ref shapeA.RigidBody.Data, ref data.Body1.Data);
        var impulse = 0f;
        var picked = -1;
        for (var i = 0; i < 4; i++)
        {
            if ((used & (1u << i)) == 0)
                continue;
            impulse += ContactAt(ref data, i).Impulse;
            if (picked < 0)
                picked = i;
        }
        ref var contact = ref ContactAt(ref data, picked);
        Vector3 point = data.Body1.Data.Position + contact.RelativePosition1;
        // Jitter's normal pushes the second body along it.
        Vector3 normal = contact.Normal;
        var normalA = aIsFirst ? -normal : normal;
        var velocityA = PointVelocity(a.Owner, point);
        var velocityB = PointVelocity(b.Owner, point);
        return new PhysicsEvent(
            PhysicsEventKind.ContactBegin, a, a.Owner?.SceneObject, b, b.Owner?.SceneObject,
            new Contact(a, b, b.Owner, point, normalA, velocityB - velocityA, normalA * impulse),
            new Contact(b, a, a.Owner, point, -normalA, velocityA - velocityB, -normalA * impulse));
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    /// <summary>How fast the body moved at a point when the step began, before the touch was solved.</summary>
    private static Vector3 PointVelocity(Rigidbody? owner, Vector3 point)
    {
        if (owner?.Body is not { } body)
            return Vector3.Zero;
        return owner.StepStartVelocity + Vector3.Cross(owner.StepStartAngularVelocity, point - (Vector3)body.Position);
    }
}
