using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// One ray-cast wheel of a car, on a child object of the car placed at the top of its suspension.
/// Each physics step the car asks it to feel for the ground (a ray straight down the car's up
/// axis), push the body up with its spring and damper, and grip the road with a slip-based tyre:
/// sideways force from the slip angle, forward force from drive and brakes, both held inside one
/// friction circle so a tyre pushed too hard in one direction loses grip in the other. A locked
/// wheel (handbrake) slides and only resists the direction it slides in.
/// </summary>
public sealed class VehicleWheel : Component
{
    /// <summary>Below this forward speed the slip angle is measured against it, so parking is calm.</summary>
    private const float SlipSpeedFloor = 4f;

    /// <summary>Extra spin in radians a second a fully spinning driven wheel shows over its rolling.</summary>
    private const float WheelspinRate = 25f;

    /// <summary>Turning inertia of a wheel and its brake disc, kg m², for how fast it spins up in the air.</summary>
    private const float SpinInertia = 1.2f;

    private float _previousCompression;
    private float _spinDegrees;

    public float Radius { get; set; } = 0.34f;

    /// <summary>How far the wheel hangs below its mount with the spring unloaded, in metres.</summary>
    public float SuspensionRestLength { get; set; } = 0.3f;

    /// <summary>Spring rate in newtons per metre of compression.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damper rate in newtons per metre a second of compression speed.</summary>
    public float Damper { get; set; } = 2400f;

    public bool Steer { get; set; }

    public bool Drive { get; set; }

    public bool Brake { get; set; } = true;

    public bool Handbrake { get; set; }

    /// <summary>Peak friction coefficient of the tyre on the road.</summary>
    public float Grip { get; set; } = 1.05f;

    /// <summary>Share of the peak grip left once the tyre slides.</summary>
    public float SlideGrip { get; set; } = 0.75f;

    /// <summary>Slip angle in degrees at which sideways grip peaks.</summary>
    public float PeakSlipAngle { get; set; } = 8f;

    /// <summary>Rolling resistance as a share of the load.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    /// <summary>The visible wheel, moved along the suspension and spun; optional.</summary>
    public SceneObject? Model { get; set; }

    public bool IsGrounded { get; private set; }

    /// <summary>Metres the spring is pressed in, 0 to <see cref="SuspensionRestLength"/>.</summary>
    public float Compression { get; private set; }

    /// <summary>Newtons the spring pushes with; what the tyre grips with.</summary>
    public float Load { get; private set; }

    public Vector3 ContactPoint { get; private set; }

    public Vector3 ContactNormal { get; private set; } = Vector3.UnitY;

    /// <summary>The object under the wheel, if grounded.</summary>
    public Collider? GroundCollider { get; private set; }

    /// <summary>Steering angle in degrees, positive to the right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>Sideways sliding speed of the tyre on the road, metres a second.</summary>
    public float LateralSlip { get; private set; }

    /// <summary>Angle in degrees between where the tyre points and where it travels.</summary>
    public float SlipAngle { get; private set; }

    /// <summary>How far drive or brakes ask beyond the grip: 0 rolling, 1 fully spinning or locked.</summary>
    public float LongitudinalSlip { get; private set; }

    /// <summary>Wheel spin in radians a second, positive rolling forward.</summary>
    public float AngularVelocity { get; private set; }

    protected override void OnLateFrame()
    {
        if (Model == null)
            return;
        _spinDegrees = MathUtil.WrapDegrees(_spinDegrees - AngularVelocity * Time.DeltaTime * MathUtil.Rad2Deg);
        Model.Transform.LocalPosition = new Vector3(0f, -(SuspensionRestLength - Compression), 0f);
        Model.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spinDegrees * MathUtil.Deg2Rad);
    }

    internal void SetSteerAngle(float degrees)
    {
        SteerAngle = degrees;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * MathUtil.Deg2Rad);
    }

    /// <summary>Casts for the ground and pushes the body up from the contact.</summary>
    internal void UpdateSuspension(Rigidbody body, PhysicsWorld physics, int groundMask, float seconds)
    {
        var up = body.Transform.Up;
        var mount = Transform.Position;
        if (!physics.Raycast(mount, -up, SuspensionRestLength + Radius, out var hit, groundMask))
        {
            IsGrounded = false;
            GroundCollider = null;
            Compression = 0f;
            _previousCompression = 0f;
            Load = 0f;
            return;
        }
        IsGrounded = true;
        GroundCollider = hit.Collider;
        ContactPoint = hit.Point;
        ContactNormal = hit.Normal;
        Compression = Math.Clamp(SuspensionRestLength + Radius - hit.Distance, 0f, SuspensionRestLength);
        var compressionSpeed = (Compression - _previousCompression) / seconds;
        _previousCompression = Compression;
        Load = MathF.Max(0f, Spring * Compression + Damper * compressionSpeed);
        body.AddForceAtPosition(up * Load, hit.Point);
    }

    /// <summary>
    /// Pushes the body along the road at the contact: <paramref name="driveForce"/> forward,
    /// <paramref name="brakeForce"/> against the rolling, sideways grip from the slip angle.
    /// <paramref name="massShare"/> is the car's mass this wheel carries, so no force overshoots a
    /// stop. The body's motion comes as it was at the start of the step, so every wheel sees the
    /// same car whatever order they push in.
    /// </summary>
    internal void ApplyTyreForces(Rigidbody body, in BodyMotion motion, float driveForce, float brakeForce, bool locked, float massShare, float seconds)
    {
        if (!IsGrounded)
        {
            // In the air a free wheel slowly runs down; a driven one spins up, a braked one stops.
            var spun = AngularVelocity * 0.99f + driveForce * Radius / SpinInertia * seconds;
            AngularVelocity = locked || brakeForce > 0f ? 0f : Math.Clamp(spun, -200f, 200f);
            LateralSlip = 0f;
            SlipAngle = 0f;
            LongitudinalSlip = 0f;
            return;
        }
        var normal = ContactNormal;
        var forward = Transform.Forward - normal * Vector3.Dot(Transform.Forward, normal);
        if (forward.LengthSquared() < 1e-6f)
            return;
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(forward, normal);
        var velocity = motion.PointVelocity(ContactPoint);
        var along = Vector3.Dot(velocity, forward);
        var across = Vector3.Dot(velocity, right);
        var maxForce = Grip * Load;
        // The largest force that just stops this wheel's share of the car within one step.
        var stopping = massShare / seconds;
        LateralSlip = across;
        SlipAngle = MathF.Atan2(MathF.Abs(across), MathF.Max(MathF.Abs(along), 0.5f)) * MathUtil.Rad2Deg;

        Vector3 force;
        if (locked)
        {
            force = SlidingForce(forward * along + right * across, maxForce * SlideGrip, stopping);
            AngularVelocity = 0f;
            LongitudinalSlip = MathF.Abs(along) > 0.2f ? 1f : 0f;
        }
        else
        {
            var slipAngle = MathF.Atan2(across, MathF.Max(MathF.Abs(along), SlipSpeedFloor)) * MathUtil.Rad2Deg;
            var lateral = -maxForce * LateralCurve(slipAngle / PeakSlipAngle);
            lateral = Math.Clamp(lateral, -MathF.Abs(across) * stopping, MathF.Abs(across) * stopping);
            var resist = MathF.Min(brakeForce + RollingResistance * Load, MathF.Abs(along) * stopping);
            var longitudinal = driveForce - MathF.Sign(along) * resist;
            var total = MathF.Sqrt(longitudinal * longitudinal + lateral * lateral);
            LongitudinalSlip = 0f;
            if (total > maxForce && total > 0f)
            {
                // Past the friction circle the tyre slides: both directions share what grip is left,
                // and the forward demand's part of the excess is how far the wheel spins or locks.
                var scale = maxForce / total;
                LongitudinalSlip = MathF.Abs(longitudinal) > 0f ? Math.Clamp(1f - scale, 0f, 1f) * MathF.Abs(longitudinal) / total : 0f;
                longitudinal *= scale;
                lateral *= scale;
            }
            force = forward * longitudinal + right * lateral;
            var spinning = driveForce != 0f ? MathF.Sign(driveForce) * LongitudinalSlip * WheelspinRate : 0f;
            var lockedByBrakes = brakeForce > 0f && LongitudinalSlip > 0.5f;
            AngularVelocity = lockedByBrakes ? 0f : along / Radius + spinning;
        }
        body.AddForceAtPosition(force, ContactPoint);
    }

    /// <summary>Share of peak sideways grip at a slip angle given in peaks: rises to 1, then falls to the slide grip.</summary>
    private float LateralCurve(float x)
    {
        var size = MathF.Abs(x);
        var share = size <= 1f ? size * (2f - size) : 1f - (1f - SlideGrip) * MathF.Min((size - 1f) / 2f, 1f);
        return MathF.CopySign(share, x);
    }

    private static Vector3 SlidingForce(Vector3 slide, float friction, float stopping)
    {
        var speed = slide.Length();
        if (speed < 1e-4f)
            return Vector3.Zero;
        return -slide / speed * MathF.Min(friction, speed * stopping);
    }
}
