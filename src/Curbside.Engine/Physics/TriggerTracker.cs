using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Curbside.Engine.Physics;

/// <summary>
/// Tests every trigger against the solid colliders near it after each step and reports pairs
/// that began or stopped overlapping. Jitter never makes contacts for triggers, so they push nothing.
/// </summary>
internal sealed class TriggerTracker(World jitter, LayerMatrix layers, PhysicsEvents events)
{
    private readonly Dictionary<ulong, TrackedPair> _pairs = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private int _stamp;

    /// <summary>Scans after physics step number <paramref name="step"/>; static colliders moved by script in it are stamped with it.</summary>
    public void Scan(List<Collider> triggers, int step)
    {
        _stamp = step;
        foreach (var trigger in triggers)
            Scan(trigger);
        foreach (var (key, pair) in _pairs)
        {
            if (pair.Stamp == _stamp)
                continue;
            events.Add(PhysicsEvent.Between(PhysicsEventKind.TriggerExit, pair.A, pair.B));
            _pairs.Remove(key);
        }
    }

    /// <summary>Ends every overlap of a collider that is going away.</summary>
    public void Forget(Collider collider)
    {
        foreach (var (key, pair) in _pairs)
        {
            if (!pair.Involves(collider))
                continue;
            events.Add(PhysicsEvent.Between(PhysicsEventKind.TriggerExit, pair.A, pair.B));
            _pairs.Remove(key);
        }
    }

    public void Clear() => _pairs.Clear();

    private void Scan(Collider trigger)
    {
        var body = trigger.Body!;
        var triggerIsStatic = body.MotionType == MotionType.Static;
        foreach (var shape in trigger.Shapes)
        {
            _candidates.Clear();
            var sink = new ProxySink(_candidates);
            var box = shape.WorldBoundingBox;
            jitter.DynamicTree.Query(ref sink, box);
            foreach (var candidate in _candidates)
            {
                if (candidate is not IColliderShape { Collider: var other } || other.IsTrigger || other.Body is not { } otherBody || otherBody == body)
                    continue;
                if (!layers.Collide(trigger.Layer, other.Layer))
                    continue;
                var key = PairKey.Ordered(trigger.Id, other.Id);
                ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
                var known = !Unsafe.IsNullRef(ref pair);
                if (known && pair.Stamp == _stamp)
                    continue;
                // Two static things only start or stop overlapping when a script moves one of them.
                if (triggerIsStatic && otherBody.MotionType == MotionType.Static && trigger.MovedInStep != _stamp && other.MovedInStep != _stamp)
                {
                    if (known)
                        pair.Stamp = _stamp;
                    continue;
                }
                var otherShape = (RigidBodyShape)candidate;
                if (!NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position))
                    continue;
                if (known)
                {
                    pair.Stamp = _stamp;
                    continue;
                }
                _pairs[key] = new TrackedPair(trigger, other, _stamp);
                events.Add(PhysicsEvent.Between(PhysicsEventKind.TriggerEnter, trigger, other));
            }
        }
    }
}
