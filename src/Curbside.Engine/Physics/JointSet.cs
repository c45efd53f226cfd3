using System.Numerics;
using Jitter2;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Curbside.Engine.Physics;

/// <summary>
/// The ball joints of one physics world: joins their bodies once both are in the world, and lets
/// go of the joints of a body that leaves it (Jitter drops a removed body's constraints itself),
/// so they join again when it comes back.
/// </summary>
internal sealed class JointSet(World jitter)
{
    private readonly List<BallJoint> _pending = [];
    private readonly List<BallJoint> _joined = [];

    public void Add(BallJoint joint)
    {
        if (!_pending.Contains(joint) && !_joined.Contains(joint))
            _pending.Add(joint);
    }

    public void Remove(BallJoint joint)
    {
        _pending.Remove(joint);
        if (!_joined.Remove(joint))
            return;
        if (joint.Swing is { } swing)
            jitter.Remove(swing);
        if (joint.Socket is { } socket)
            jitter.Remove(socket);
        Forget(joint);
    }

    /// <summary>Joins the waiting joints whose two bodies are in the world, at the bodies' poses now.</summary>
    public void BindPending()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var joint = _pending[i];
            if (joint.GetComponent<Rigidbody>() is not { Body: { } body } || joint.ConnectedBody is not { Body: { } connected } || body == connected)
                continue;
            var anchor = joint.Transform.TransformPoint(joint.Anchor);
            var socket = jitter.CreateConstraint<BallSocket>(connected, body);
            socket.Initialize(anchor);
            joint.Socket = socket;
            var hang = (Vector3)body.Position - anchor;
            if (joint.SwingLimitDegrees > 0f && hang.LengthSquared() > 1e-6f)
            {
                var swing = jitter.CreateConstraint<ConeLimit>(connected, body);
                swing.Initialize((JVector)Vector3.Normalize(hang), AngularLimit.FromDegree(0f, joint.SwingLimitDegrees));
                joint.Swing = swing;
            }
            _pending.RemoveAt(i);
            _joined.Add(joint);
        }
    }

    /// <summary>The body left the world and Jitter dropped its constraints: its joints wait to join again.</summary>
    public void BodyRemoved(Rigidbody rigidbody)
    {
        for (var i = _joined.Count - 1; i >= 0; i--)
        {
            var joint = _joined[i];
            if (joint.ConnectedBody != rigidbody && joint.GetComponent<Rigidbody>() != rigidbody)
                continue;
            Forget(joint);
            _joined.RemoveAt(i);
            _pending.Add(joint);
        }
    }

    public void Clear()
    {
        foreach (var joint in _joined)
            (joint.Socket, joint.Swing, joint.World) = (null, null, null);
        foreach (var joint in _pending)
            joint.World = null;
        _joined.Clear();
        _pending.Clear();
    }

    private static void Forget(BallJoint joint) => (joint.Socket, joint.Swing) = (null, null);
}
