using System.Numerics;
using Curbside.Engine.Core;
using Jitter2.Dynamics.Constraints;

namespace Curbside.Engine.Physics;

/// <summary>
/// Holds this object's body to <see cref="ConnectedBody"/> at one point, free to turn about it
/// (a shoulder, a hip), optionally no further than <see cref="SwingLimitDegrees"/> from the way
/// it hung when joined. The bodies are joined at the first physics step both are in the world
/// with the joint on, in the pose they have then; switching the joint off lets them go.
/// </summary>
public sealed class BallJoint : Component
{
    /// <summary>The body this one hangs from.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The point the two turn about, in this object's space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>How far, in degrees, this body may swing from the way it hung when joined; 0 leaves it free.</summary>
    public float SwingLimitDegrees { get; set; }

    /// <summary>Whether the bodies are held together now.</summary>
    public bool IsJoined => Socket != null;

    internal BallSocket? Socket { get; set; }

    internal ConeLimit? Swing { get; set; }

    internal PhysicsWorld? World { get; set; }

    protected internal override void OnEnabled() => SceneObject.Scene.Physics.AddJoint(this);

    protected internal override void OnDisabled() => World?.RemoveJoint(this);
}
