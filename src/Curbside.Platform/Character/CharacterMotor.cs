using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Platform.Character;

/// <summary>
/// Moves the walking body. The capsule is a dynamic rigid body, so walls stop it and cars push
/// it, but it hovers a step's height above the ground: a probe finds the ground and the motor
/// holds the feet on it, which carries the body over kerbs and up stairs and slopes without
/// ground friction. The body is kept upright every step.
/// </summary>
public sealed class CharacterMotor : Component
{
    private const float JumpGroundDelay = 0.2f;
    private const float JumpBufferTime = 0.15f;

    /// <summary>Metres a second the body slides off a surface it may not stand on.</summary>
    private const float SlideOffSpeed = 2.5f;
    private const float SnapBelow = 0.35f;
    private const float LandBelow = 0.05f;
    private const float MaxLiftSpeed = 6f;
    private const float HeightCorrection = 0.5f;

    private readonly GroundProbe _probe = new();
    private Rigidbody? _body;
    private Vector2 _move;
    private bool _run;
    private float _jumpBuffer;
    private float _sinceJump = float.MaxValue;
    private float _maxSlope = 40f;

    public float WalkSpeed { get; set; } = 3.5f;

    public float RunSpeed { get; set; } = 7f;

    public float JumpHeight { get; set; } = 1f;

    /// <summary>Speed change per second on the ground and in the air.</summary>
    public float GroundAcceleration { get; set; } = 40f;

    public float AirAcceleration { get; set; } = 8f;

    /// <summary>Capsule radius; the builder sizes the collider from it.</summary>
    public float Radius { get; set; } = 0.3f;

    /// <summary>Full height from the feet to the top of the head.</summary>
    public float Height { get; set; } = 1.8f;

    /// <summary>The tallest kerb or stair the body walks onto; the capsule's bottom floats this high.</summary>
    public float StepHeight { get; set; } = 0.3f;

    /// <summary>The steepest slope in degrees the body walks up and stands on.</summary>
    public float MaxSlopeAngle
    {
        get => _maxSlope;
        set
        {
            _maxSlope = Math.Clamp(value, 0f, 89f);
            _probe.MinNormalY = MathF.Cos(_maxSlope * MathUtil.Deg2Rad);
        }
    }

    /// <summary>Layers the body stands on and slides along; its own layer should be left out.</summary>
    public int LayerMask
    {
        get => _probe.LayerMask;
        set => _probe.LayerMask = value;
    }

    public ICharacterInput Input { get; set; } = new ScriptedCharacterInput();

    /// <summary>When false the body stands still (it still falls and can be pushed).</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>Which way the body faces, a turn about the vertical only; contacts never change it.</summary>
    public Quaternion Heading { get; set; } = Quaternion.Identity;

    public bool IsGrounded { get; private set; }

    /// <summary>
    /// Surfaces the body may not stand on, such as a car's bonnet or roof: on one it is not
    /// grounded, cannot jump on, and slides off the way it leans.
    /// </summary>
    public Func<Collider, bool>? IsUnstandable { get; set; }

    public GroundContact Ground { get; private set; }

    public Vector3 Velocity => Body.Velocity;

    private Rigidbody Body => Cached(ref _body, static owner => owner.GetComponent<Rigidbody>() ?? owner.SceneObject.AddComponent<Rigidbody>());

    /// <summary>Places the body and stops it; the next step finds the ground afresh.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        var body = Body;
        Heading = YawOnly(rotation);
        body.Position = position;
        body.Rotation = Heading;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        _jumpBuffer = 0f;
        _sinceJump = float.MaxValue;
        IsGrounded = false;
    }

    protected override void OnCreated() => Heading = YawOnly(Transform.Rotation);

    protected override void OnEnabled()
    {
        _move = Vector2.Zero;
        _jumpBuffer = 0f;
    }

    protected override void OnFrame()
    {
        // Read once per frame: a frame may run no physics step, and a key press lasts one frame.
        var input = Input;
        _move = CanMove ? ClampLength(input.Move) : Vector2.Zero;
        _run = input.Run;
        if (input.JumpPressed && CanMove)
            _jumpBuffer = JumpBufferTime;
    }

    protected override void OnPhysicsStep()
    {
        const float dt = GameClock.PhysicsStep;
        var body = Body;
        KeepUpright(body);
        _sinceJump += dt;
        var feet = body.Position;
        var reach = IsGrounded ? SnapBelow : LandBelow;
        var ground = default(GroundContact);
        IsGrounded = _sinceJump > JumpGroundDelay && _probe.TryFind(SceneObject.Scene.Physics, feet, reach, out ground)
            && ground.Height >= feet.Y - reach;
        var slidingOff = IsGrounded && IsUnstandable?.Invoke(ground.Collider) == true;
        if (slidingOff)
            IsGrounded = false;
        Ground = IsGrounded ? ground : default;

        var velocity = body.Velocity;
        var horizontal = new Vector3(velocity.X, 0f, velocity.Z);
        var wanted = WantedVelocity();
        var acceleration = IsGrounded ? GroundAcceleration : AirAcceleration;
        horizontal = slidingOff ? SlideOff(feet, ground.Collider) : MoveTowards(horizontal, wanted, acceleration * dt);
        horizontal = SlideAlongWalls(body, horizontal);

        if (IsGrounded && _jumpBuffer > 0f)
        {
            _jumpBuffer = 0f;
            _sinceJump = 0f;
            IsGrounded = false;
            velocity = horizontal + Vector3.UnitY * MathF.Sqrt(2f * -SceneObject.Scene.Physics.Gravity.Y * JumpHeight);
        }
        else if (IsGrounded)
        {
            var normal = Ground.Normal;
            var alongSlope = -(normal.X * horizontal.X + normal.Z * horizontal.Z) / normal.Y;
            var lift = Math.Clamp((Ground.Height - feet.Y) / dt * HeightCorrection, -MaxLiftSpeed, MaxLiftSpeed);
            velocity = horizontal + Vector3.UnitY * (alongSlope + lift);
        }
        else
        {
            velocity = new Vector3(horizontal.X, velocity.Y, horizontal.Z);
        }
        _jumpBuffer = MathF.Max(0f, _jumpBuffer - dt);

        // On the ground the motor holds the height itself; gravity would only make it creep down slopes.
        body.UseGravity = !IsGrounded;
        body.Velocity = velocity;
        if (velocity.LengthSquared() > 1e-6f || !IsGrounded)
            body.WakeUp();
    }

    /// <summary>The last step's contacts may have turned the body's transform; it is drawn upright.</summary>
    protected override void OnLateFrame()
    {
        if (MathF.Abs(Quaternion.Dot(Transform.Rotation, Heading)) < 1f - 1e-7f)
            Transform.Rotation = Heading;
    }

    /// <summary>Away from the middle of what the body stands on, along the ground.</summary>
    private Vector3 SlideOff(Vector3 feet, Collider surface)
    {
        var away = feet - surface.Transform.Position;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-4f)
            away = Vector3.Transform(Vector3.UnitX, Heading);
        return Vector3.Normalize(away) * SlideOffSpeed;
    }

    private Vector3 WantedVelocity()
    {
        var speed = _run ? RunSpeed : WalkSpeed;
        var forward = Vector3.Transform(Transform.WorldForward, Heading);
        var right = new Vector3(-forward.Z, 0f, forward.X);
        return (right * _move.X + forward * _move.Y) * speed;
    }

    /// <summary>Takes the part heading into walls and steep faces out of the move, so the body slides along them.</summary>
    private Vector3 SlideAlongWalls(Rigidbody body, Vector3 horizontal)
    {
        var speed = horizontal.Length();
        if (speed < 1e-4f)
            return horizontal;
        var physics = SceneObject.Scene.Physics;
        var feet = body.Position;
        var radius = Radius * 0.9f;
        var reach = Radius - radius + speed * GameClock.PhysicsStep + 0.05f;
        var low = feet.Y + StepHeight + Radius;
        var high = feet.Y + Height - Radius;
        for (var i = 0; i < 2 && horizontal.LengthSquared() > 1e-8f; i++)
        {
            var origin = new Vector3(feet.X, i == 0 ? low : high, feet.Z);
            if (!physics.SphereCast(origin, radius, Vector3.Normalize(horizontal), reach, out var hit, LayerMask) || hit.Normal.Y >= _probe.MinNormalY)
                continue;
            var away = new Vector3(hit.Normal.X, 0f, hit.Normal.Z);
            if (away.LengthSquared() < 1e-8f)
                continue;
            away = Vector3.Normalize(away);
            var into = Vector3.Dot(horizontal, away);
            if (into < 0f)
                horizontal -= away * into;
        }
        return horizontal;
    }

    /// <summary>Contacts may have turned the capsule during the last step; it is put back upright on its heading.</summary>
    private void KeepUpright(Rigidbody body)
    {
        body.AngularVelocity = Vector3.Zero;
        if (MathF.Abs(Quaternion.Dot(body.Rotation, Heading)) < 1f - 1e-7f)
            body.Rotation = Heading;
    }

    internal static Quaternion YawOnly(Quaternion rotation)
    {
        var forward = Vector3.Transform(Transform.WorldForward, rotation);
        var yaw = MathF.Atan2(-forward.X, -forward.Z);
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
    }

    private static Vector2 ClampLength(Vector2 value) => value.LengthSquared() > 1f ? Vector2.Normalize(value) : value;

    private static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var delta = target - current;
        var distance = delta.Length();
        return distance <= maxDelta ? target : current + delta / distance * maxDelta;
    }
}
