using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// A drivable car: the root component on a chassis <see cref="Rigidbody"/> with
/// <see cref="VehicleWheel"/>s below it. Every physics step it reads the driver's input (the
/// player's devices if this is the scene's player vehicle, else <see cref="ControlInput"/>),
/// runs the engine, automatic gearbox and fuel tank, steers, and lets the wheels push the body
/// with suspension, anti-roll bars and tyre grip; air drag slows it at speed.
/// </summary>
public sealed class VehicleController : Component
{
    private const float AirDensity = 1.2f;
    private const float StandstillSpeed = 0.5f;
    private const float PedalDeadZone = 0.05f;

    /// <summary>Below this road speed, in metres a second, the engine no longer holds the car back: the clutch opens.</summary>
    private const float EngineBrakeMinSpeed = 2f;

    private readonly List<(VehicleWheel Left, VehicleWheel Right)> _axles = [];
    private Rigidbody? _body;
    private List<VehicleWheel>? _wheels;
    private float _steerAngle;
    private float _wheelbase = 2.6f;

    public VehicleEngine Engine { get; set; } = new();

    public VehicleGearbox Gearbox { get; set; } = new();

    public VehicleFuelTank FuelTank { get; set; } = new();

    /// <summary>When false the driver's input is ignored and the car rolls to a gentle stop.</summary>
    public bool CanControl { get; set; } = true;

    /// <summary>The input used when this is not the player vehicle: traffic, scripts, tests.</summary>
    public VehicleInput ControlInput { get; set; }

    /// <summary>The input the car drove with in the last physics step.</summary>
    public VehicleInput Input { get; private set; }

    /// <summary>Full steering lock in degrees at a standstill.</summary>
    public float MaxSteerAngle { get; set; } = 35f;

    /// <summary>The narrowest the steering lock gets, however fast the car goes.</summary>
    public float HighSpeedSteerAngle { get; set; } = 0.5f;

    /// <summary>
    /// Sideways acceleration in metres a second squared that full lock asks for at speed: the lock
    /// narrows so that a full turn of the wheel stays a little inside what the tyres can hold.
    /// </summary>
    public float SteerLateralAcceleration { get; set; } = 6.5f;

    /// <summary>Share of the engine's peak torque that holds the car back, at the rev limit, when the throttle is off.</summary>
    public float EngineBrakeShare { get; set; } = 0.3f;

    /// <summary>Degrees a second the front wheels turn towards the asked angle once the car is under way.</summary>
    public float SteerSpeed { get; set; } = 140f;

    /// <summary>
    /// Degrees a second the front wheels turn outwards at a standstill. Near full lock a driver
    /// winds the wheel through turn after turn, so at walking pace a short tap of a key turns the
    /// wheels a little and holding it reaches full lock in about a second; letting go, the wheels
    /// come back at <see cref="SteerSpeed"/>.
    /// </summary>
    public float LowSpeedSteerSpeed { get; set; } = 35f;

    /// <summary>Road speed in km/h from which the wheels turn outwards at the full <see cref="SteerSpeed"/>.</summary>
    public float SteerSpeedBlendKmh { get; set; } = 50f;

    /// <summary>Total braking force of the foot brake in newtons.</summary>
    public float BrakeForce { get; set; } = 12000f;

    public float TopSpeedKmh { get; set; } = 180f;

    /// <summary>The engine stops pulling backwards above this speed, as a reversing car's electronics hold it to a crawl.</summary>
    public float ReverseTopSpeedKmh { get; set; } = 15f;

    /// <summary>Share of the pedal the engine answers in reverse, so a held key backs the car out gently.</summary>
    public float ReverseThrottleShare { get; set; } = 0.5f;

    public float DrivetrainEfficiency { get; set; } = 0.85f;

    /// <summary>Newtons of anti-roll force per metre the two wheels of an axle differ in compression.</summary>
    public float AntiRollStiffness { get; set; } = 30000f;

    /// <summary>Drag coefficient times frontal area, in square metres.</summary>
    public float DragArea { get; set; } = 0.7f;

    /// <summary>Layers the wheels stand on.</summary>
    public int GroundMask { get; set; } = ~0;

    public Rigidbody Rigidbody => Cached(ref _body, static car => car.GetComponent<Rigidbody>()
        ?? throw new InvalidOperationException($"The car '{car.Name}' has no Rigidbody."));

    /// <summary>The wheels below the car, found on first use (see <see cref="RefreshWheels"/>).</summary>
    public IReadOnlyList<VehicleWheel> Wheels => WheelList;

    /// <summary>Speed over the ground in km/h, whichever way the car goes.</summary>
    public float SpeedKmh => Rigidbody.Velocity.Length() * 3.6f;

    /// <summary>Speed along the car's nose in metres a second; negative when reversing.</summary>
    public float ForwardSpeed => Vector3.Dot(Rigidbody.Velocity, Transform.Forward);

    public bool EngineRunning => Engine.IsRunning;

    public float FuelAmount
    {
        get => FuelTank.Amount;
        set => FuelTank.Amount = value;
    }

    public bool IsPlayerVehicle => VehicleManager.Of(SceneObject.Scene).PlayerVehicle == this;

    /// <summary>Starts the engine at once; an empty tank refuses, and the answer says so.</summary>
    public bool StartEngine()
    {
        if (FuelTank.IsEmpty)
            return false;
        Engine.IsRunning = true;
        return true;
    }

    public void StopEngine() => Engine.IsRunning = false;

    /// <summary>Takes every dent out of the body.</summary>
    public void Repair() => GetComponent<VehicleDamage>()?.Repair();

    protected override void OnPhysicsStep()
    {
        var body = Rigidbody;
        if (body.IsKinematic)
            return;
        var input = CanControl
            ? (IsPlayerVehicle ? PlayerVehicleInput.Read(SceneObject.Scene) : ControlInput).Clamped()
            : Coasting();
        Input = input;
        if (body.IsSleeping)
        {
            if (input.Throttle <= PedalDeadZone && input.Brake <= PedalDeadZone && input.Steer == 0f)
                return;
            body.WakeUp();
        }
        const float seconds = GameClock.PhysicsStep;
        var (accelerate, brake) = Pedals(input);
        var driveForce = RunEngine(accelerate, seconds);
        Steer(input.Steer, seconds);

        var physics = SceneObject.Scene.Physics;
        var wheels = WheelList;
        foreach (var wheel in wheels)
            wheel.UpdateSuspension(body, physics, GroundMask, seconds);
        ApplyAntiRoll(body);

        var driven = Count(wheels, static w => w.Drive);
        var braked = Count(wheels, static w => w.Brake);
        var massShare = body.Mass / Math.Max(1, wheels.Count);
        var motion = new BodyMotion(body.Velocity, body.AngularVelocity, body.WorldCenterOfMass);
        foreach (var wheel in wheels)
        {
            var drive = wheel.Drive && driven > 0 ? driveForce / driven : 0f;
            var brakeForce = wheel.Brake && braked > 0 ? BrakeForce * brake / braked : 0f;
            wheel.ApplyTyreForces(body, motion, drive, brakeForce, input.Handbrake && wheel.Handbrake, massShare, seconds);
        }

        var velocity = body.Velocity;
        body.AddForce(-0.5f * AirDensity * DragArea * velocity.Length() * velocity);
    }

    /// <summary>Without a driver the car lifts off, brakes lightly and holds itself once stopped.</summary>
    private VehicleInput Coasting()
    {
        var moving = MathF.Abs(ForwardSpeed) > StandstillSpeed * 2f;
        return new VehicleInput(0f, moving ? 0.15f : 0f, 0f, !moving);
    }

    /// <summary>
    /// Turns pedals into engine and brake demand. Holding the brake at a standstill selects
    /// reverse, where the brake pedal drives backwards and the throttle brakes; throttle at a
    /// standstill selects drive again.
    /// </summary>
    private (float Accelerate, float Brake) Pedals(VehicleInput input)
    {
        if (!CanControl)
            return (0f, input.Brake);
        var standstill = MathF.Abs(ForwardSpeed) < StandstillSpeed;
        if (Gearbox.IsReverse)
        {
            if (input.Throttle > PedalDeadZone && ForwardSpeed > -StandstillSpeed)
                Gearbox.SelectDrive();
        }
        else if (standstill && input.Brake > PedalDeadZone && input.Throttle <= PedalDeadZone)
        {
            Gearbox.SelectReverse();
        }
        return Gearbox.IsReverse ? (input.Brake * ReverseThrottleShare, input.Throttle) : (input.Throttle, input.Brake);
    }

    /// <summary>Engine speed from the road speed, torque through the gears, fuel burnt; the total drive force.</summary>
    private float RunEngine(float accelerate, float seconds)
    {
        if (Engine.IsRunning && FuelTank.IsEmpty)
            StopEngine();
        var radius = DriveRadius();
        var ratio = Gearbox.Ratio;
        var wheelRpm = MathF.Abs(ForwardSpeed) / radius * 60f / MathF.Tau;
        var rpm = MathF.Max(Engine.IdleRpm, wheelRpm * MathF.Abs(ratio));
        if (accelerate > 0f && Engine.IsRunning)
            // The clutch slips at low speed, so the engine revs above what the wheels turn.
            rpm = MathF.Max(rpm, Engine.IdleRpm + accelerate * 0.35f * (Engine.MaxRpm - Engine.IdleRpm));
        Engine.Rpm = Engine.IsRunning ? MathF.Min(rpm, Engine.MaxRpm) : 0f;
        Gearbox.Update(Engine.RpmFraction, seconds);
        if (!Engine.IsRunning)
            return 0f;
        FuelTank.Burn(accelerate, Engine.RpmFraction, seconds);
        if (accelerate <= PedalDeadZone)
            return EngineBraking(ratio, radius);
        var limited = rpm >= Engine.MaxRpm || SpeedKmh >= (Gearbox.IsReverse ? ReverseTopSpeedKmh : TopSpeedKmh) || Gearbox.IsShifting;
        return limited ? 0f : Engine.TorqueAt(Engine.Rpm) * accelerate * ratio * DrivetrainEfficiency / radius;
    }

    /// <summary>
    /// Off the throttle, a running engine in gear drags the wheels: its pumping and friction torque,
    /// growing with the revs, through the gears against the way the car rolls. None while the gear
    /// changes or once the car is nearly stopped.
    /// </summary>
    private float EngineBraking(float ratio, float radius)
    {
        var speed = ForwardSpeed;
        if (Gearbox.IsShifting || MathF.Abs(speed) < EngineBrakeMinSpeed)
            return 0f;
        var torque = Engine.PeakTorque * EngineBrakeShare * (0.3f + 0.7f * Engine.RpmFraction);
        return -MathF.Sign(speed) * torque * MathF.Abs(ratio) * DrivetrainEfficiency / radius;
    }

    /// <summary>
    /// Steering lock in degrees at a speed: full lock when slow, and at speed the angle at which a
    /// car of this wheelbase would turn with <paramref name="lateralAcceleration"/> sideways, so a
    /// full turn of the wheel never asks more of the tyres than they give; never below the high-speed lock.
    /// </summary>
    public static float SteerLockAt(float speedKmh, float maxSteerAngle, float highSpeedSteerAngle, float wheelbase, float lateralAcceleration)
    {
        var speed = speedKmh / 3.6f;
        if (speed < 0.1f)
            return maxSteerAngle;
        var gripLock = MathF.Atan(wheelbase * lateralAcceleration / (speed * speed)) * MathUtil.Rad2Deg;
        return Math.Clamp(gripLock, MathF.Min(highSpeedSteerAngle, maxSteerAngle), maxSteerAngle);
    }

    /// <summary>
    /// Degrees a second the wheels turn from <paramref name="angle"/> towards <paramref name="target"/>:
    /// outwards from slow at a standstill to full speed at <paramref name="blendKmh"/>, back towards straight always at full speed.
    /// The rate stays near the slow one through walking pace and rises quickly towards town speeds,
    /// where the lock is narrow and a quick hand reaches it at once.
    /// </summary>
    public static float SteerRateAt(float speedKmh, float angle, float target, float steerSpeed, float lowSpeedSteerSpeed, float blendKmh)
    {
        var outwards = MathF.Abs(target) > MathF.Abs(angle) && (angle == 0f || MathF.Sign(target) == MathF.Sign(angle));
        if (!outwards || blendKmh <= 0f)
            return steerSpeed;
        var share = Math.Clamp(speedKmh / blendKmh, 0f, 1f);
        return lowSpeedSteerSpeed + (steerSpeed - lowSpeedSteerSpeed) * share * share;
    }

    private void Steer(float steer, float seconds)
    {
        var speedKmh = SpeedKmh;
        var lockAngle = SteerLockAt(speedKmh, MaxSteerAngle, HighSpeedSteerAngle, Wheelbase, SteerLateralAcceleration);
        var target = steer * lockAngle;
        var rate = SteerRateAt(speedKmh, _steerAngle, target, SteerSpeed, LowSpeedSteerSpeed, SteerSpeedBlendKmh);
        _steerAngle = MathUtil.MoveTowards(_steerAngle, target, rate * seconds);
        foreach (var wheel in WheelList)
            if (wheel.Steer)
                wheel.SetSteerAngle(_steerAngle);
    }

    /// <summary>Lifts the more compressed side of each axle and pulls the other down, so the body rolls less in a turn.</summary>
    private void ApplyAntiRoll(Rigidbody body)
    {
        var up = body.Transform.Up;
        foreach (var (left, right) in _axles)
        {
            var force = (left.Compression - right.Compression) * AntiRollStiffness;
            if (left.IsGrounded)
                body.AddForceAtPosition(up * force, left.Transform.Position);
            if (right.IsGrounded)
                body.AddForceAtPosition(up * -force, right.Transform.Position);
        }
    }

    /// <summary>Metres from the front wheels to the back ones, found with the wheels.</summary>
    public float Wheelbase
    {
        get
        {
            _ = WheelList;
            return _wheelbase;
        }
    }

    private float DriveRadius()
    {
        var total = 0f;
        var count = 0;
        foreach (var wheel in WheelList)
        {
            if (!wheel.Drive)
                continue;
            total += wheel.Radius;
            count++;
        }
        return count > 0 ? total / count : 0.34f;
    }

    /// <summary>The wheels as a list, so the per-step loops walk them without an enumerator box.</summary>
    private List<VehicleWheel> WheelList
    {
        get
        {
            if (_wheels == null)
                RefreshWheels();
            return _wheels!;
        }
    }

    /// <summary>
    /// Finds the wheels again, after wheels were added or removed, and pairs each left wheel with
    /// the right wheel nearest its mirror image; each pair gets an anti-roll bar.
    /// </summary>
    public void RefreshWheels()
    {
        _wheels = GetComponentsInChildren<VehicleWheel>(includeInactive: true);
        _axles.Clear();
        if (_wheels.Count >= 2)
        {
            var front = _wheels.Min(wheel => Transform.InverseTransformPoint(wheel.Transform.Position).Z);
            var rear = _wheels.Max(wheel => Transform.InverseTransformPoint(wheel.Transform.Position).Z);
            if (rear - front > 0.5f)
                _wheelbase = rear - front;
        }
        foreach (var left in _wheels)
        {
            var position = Transform.InverseTransformPoint(left.Transform.Position);
            if (position.X >= 0f)
                continue;
            VehicleWheel? partner = null;
            var best = float.MaxValue;
            foreach (var right in _wheels)
            {
                var other = Transform.InverseTransformPoint(right.Transform.Position);
                if (other.X <= 0f)
                    continue;
                var distance = Vector3.DistanceSquared(other, position with { X = -position.X });
                if (distance < best)
                {
                    best = distance;
                    partner = right;
                }
            }
            if (partner != null)
                _axles.Add((left, partner));
        }
    }

    private static int Count(List<VehicleWheel> wheels, Func<VehicleWheel, bool> match)
    {
        var count = 0;
        foreach (var wheel in wheels)
            if (match(wheel))
                count++;
        return count;
    }
}
