using System.Numerics;
using Curbside.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Curbside.Engine.Physics;

/// <summary>
/// Makes its object a moving body: dynamic bodies are driven by gravity, forces and contacts and
/// write their pose to the transform; kinematic ones follow their transform or
/// <see cref="MovePosition"/> and push dynamic bodies aside. Colliders on this object and below
/// it (down to the next body) are its shapes.
/// </summary>
public sealed class Rigidbody : Component
{
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private Vector3 _centerOfMass;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            _mass = value;
            World?.MassChanged(this);
        }
    }

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            _isKinematic = value;
            if (Body != null)
                ApplyMotionType(Body);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (Body != null)
                Body.AffectedByGravity = value;
        }
    }

    /// <summary>Linear damping per second; 0 keeps speed, larger values slow the body down.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = MathF.Max(0f, value);
            if (Body != null)
                ApplyDamping(Body);
        }
    }

    /// <summary>Angular damping per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = MathF.Max(0f, value);
            if (Body != null)
                ApplyDamping(Body);
        }
    }

    /// <summary>Centre of mass in the object's local space; the object's origin unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _centerOfMass = value;
            World?.CenterOfMassChanged(this);
        }
    }

    public Vector3 WorldCenterOfMass => Body != null ? Body.Position : BodyPosition(Transform.Position, Transform.Rotation);

    /// <summary>Linear velocity; a kinematic body's comes from its moves, so setting it does nothing.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity : _velocity;
        set
        {
            if (Body == null)
                _velocity = value;
            else if (!_isKinematic)
                Body.Velocity = value;
        }
    }

    /// <summary>Angular velocity in radians per second about a world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity : _angularVelocity;
        set
        {
            if (Body == null)
                _angularVelocity = value;
            else if (!_isKinematic)
                Body.AngularVelocity = value;
        }
    }

    /// <summary>Where the body's object is; setting it teleports the body and its transform.</summary>
    public Vector3 Position
    {
        get => Body != null ? ObjectPosition(Body.Position, Body.Orientation) : Transform.Position;
        set => Teleport(value, Rotation);
    }

    public Quaternion Rotation
    {
        get => Body != null ? (Quaternion)Body.Orientation : Transform.Rotation;
        set => Teleport(Position, Quaternion.Normalize(value));
    }

    /// <summary>True while the physics world has put the body to rest.</summary>
    public bool IsSleeping => Body is { IsActive: false };

    internal RigidBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal List<Collider> Colliders { get; } = [];

    internal int SyncedVersion { get; set; }

    internal bool AwakeAtStepStart { get; set; }

    internal Vector3 StepStartVelocity { get; set; }

    internal Vector3 StepStartAngularVelocity { get; set; }

    internal Vector3? MoveTargetPosition { get; set; }

    internal Quaternion? MoveTargetRotation { get; set; }

    /// <summary>Set while a kinematic body is carried by a move and must write its pose back.</summary>
    internal bool MovedThisStep { get; set; }

    public void WakeUp() => Body?.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        Velocity += mode switch
        {
            ForceMode.Force => force * (GameClock.PhysicsStep / _mass),
            ForceMode.Acceleration => force * GameClock.PhysicsStep,
            ForceMode.Impulse => force / _mass,
            _ => force,
        };
    }

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        var impulse = mode switch
        {
            ForceMode.Force => force * GameClock.PhysicsStep,
            ForceMode.Acceleration => force * (GameClock.PhysicsStep * _mass),
            ForceMode.Impulse => force,
            _ => force * _mass,
        };
        AddForce(impulse, ForceMode.Impulse);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, impulse), ForceMode.Impulse);
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        AngularVelocity += mode switch
        {
            ForceMode.Force => ApplyInverseInertia(torque * GameClock.PhysicsStep),
            ForceMode.Acceleration => torque * GameClock.PhysicsStep,
            ForceMode.Impulse => ApplyInverseInertia(torque),
            _ => torque,
        };
    }

    /// <summary>
    /// Pushes the body away from <paramref name="position"/>, fading to nothing at
    /// <paramref name="radius"/> (a radius of 0 reaches everywhere); the upwards modifier moves the
    /// push's origin down so bodies are thrown up as well.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var distance = Vector3.Distance(center, position);
        if (radius > 0f && distance > radius)
            return;
        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var away = center - (position - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Moves the body to this position at the next physics step; kinematic bodies push what is in the way.</summary>
    public void MovePosition(Vector3 position) => MoveTargetPosition = position;

    public void MoveRotation(Quaternion rotation) => MoveTargetRotation = Quaternion.Normalize(rotation);

    protected internal override void OnEnabled() => SceneObject.Scene.Physics.AddRigidbody(this);

    protected internal override void OnDisabled() => World?.RemoveRigidbody(this);

    internal Vector3 BodyPosition(Vector3 objectPosition, Quaternion rotation) =>
        _centerOfMass == Vector3.Zero ? objectPosition : objectPosition + Vector3.Transform(_centerOfMass * Transform.LossyScale, rotation);

    internal Vector3 ObjectPosition(Vector3 bodyPosition, Quaternion rotation) =>
        _centerOfMass == Vector3.Zero ? bodyPosition : bodyPosition - Vector3.Transform(_centerOfMass * Transform.LossyScale, rotation);

    /// <summary>Copies the settings made before the body existed onto the new Jitter body.</summary>
    internal void ConfigureBody(RigidBody body)
    {
        ApplyMotionType(body);
        body.AffectedByGravity = _useGravity;
        ApplyDamping(body);
        if (!_isKinematic)
        {
            body.Velocity = _velocity;
            body.AngularVelocity = _angularVelocity;
        }
    }

    /// <summary>Keeps the last velocities so a re-enabled body carries on as it was.</summary>
    internal void ForgetBody()
    {
        if (Body != null)
        {
            _velocity = Body.Velocity;
            _angularVelocity = Body.AngularVelocity;
        }
        Body = null;
        World = null;
    }

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        if (Body == null)
            return;
        Body.Position = BodyPosition(position, rotation);
        Body.Orientation = rotation;
        TransformSync.MarkSynced(this);
    }

    private void ApplyMotionType(RigidBody body)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (_isKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }

    private void ApplyDamping(RigidBody body)
    {
        // Jitter damps by a fraction per step; this matches a per-second drag at the fixed step.
        const float dt = GameClock.PhysicsStep;
        body.Damping = (_drag * dt / (1f + _drag * dt), _angularDrag * dt / (1f + _angularDrag * dt));
    }

    private Vector3 ApplyInverseInertia(Vector3 worldVector)
    {
        if (Body == null)
            return worldVector / _mass;
        var orientation = Body.Orientation;
        JVector local = Vector3.Transform(worldVector, Quaternion.Conjugate(orientation));
        var turned = JVector.Transform(local, Body.InverseInertia);
        return Vector3.Transform(turned, orientation);
    }
}
