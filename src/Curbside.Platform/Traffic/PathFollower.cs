using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Traffic;

/// <summary>
/// Drives a car along a waypoint polyline: steers by pure pursuit towards a point ahead on the
/// path, plans the speed so the car slows in time for every bend and for the end, and stops
/// there on the handbrake. A car that is stuck against something backs off for a moment and
/// tries again. Gives pedal and steering values; what turns them into driving is up to the caller.
/// </summary>
public sealed class PathFollower
{
    /// <summary>Below this speed (m/s) the car is slowed on the handbrake: the foot brake would select reverse at a standstill.</summary>
    public const float HandbrakeSpeed = 1.5f;

    private const float StuckSeconds = 2.5f;
    private const float ReverseSeconds = 1.5f;
    private const float SearchWindow = 25f;
    private const float PlanAhead = 200f;
    private const float BendMargin = 4f;

    /// <summary>Metres short of a stop point the car aims to stand, so braking a little late still stops in time.</summary>
    private const float StopMargin = 1f;

    private readonly WaypointPath _path;
    private float _stuckFor;
    private float _reverseFor;

    public PathFollower(IReadOnlyList<Vector3> waypoints, SteeringSettings settings)
    {
        Settings = settings;
        Waypoints = waypoints;
        _path = new WaypointPath(waypoints, settings.CorneringAcceleration);
    }

    public IReadOnlyList<Vector3> Waypoints { get; private set; }

    public SteeringSettings Settings { get; }

    /// <summary>
    /// Starts over on a new polyline as a new follower would, keeping the buffers: the limit and
    /// the stop point clear, the car at the path's start and not stuck.
    /// </summary>
    public void Restart(IReadOnlyList<Vector3> waypoints)
    {
        _path.Set(waypoints);
        Waypoints = waypoints;
        (Arc, DistanceFromPath, Arrived) = (0f, 0f, false);
        (SpeedLimit, StopDistance) = (float.PositiveInfinity, float.PositiveInfinity);
        (_stuckFor, _reverseFor) = (0f, 0f);
    }

    public float RemainingDistance => _path.Length - Arc;

    /// <summary>How far the car was from the path at the last step.</summary>
    public float DistanceFromPath { get; private set; }

    /// <summary>The car stands at the end point.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Metres along the path of the point nearest the car at the last step.</summary>
    public float Arc { get; private set; }

    /// <summary>A speed the car keeps under besides its cruise speed (m/s): a lane's limit.</summary>
    public float SpeedLimit { get; set; } = float.PositiveInfinity;

    /// <summary>Metres from the car to the point it must be stopped at (a red light, the car ahead); infinite when the way is clear.</summary>
    public float StopDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Metres along the path of the path point nearest a position, looking from the car up to <paramref name="window"/> metres on, and how far the position is from it.</summary>
    public (float Arc, float Distance) Locate(Vector3 position, float window) => _path.Nearest(new Vector2(position.X, position.Z), Arc, window);

    /// <summary>The path point some metres along it, at road height.</summary>
    public Vector3 PointAt(float arc)
    {
        var point = _path.PointAt(arc);
        return new Vector3(point.X, 0f, point.Y);
    }

    /// <summary>
    /// The input for this moment from the car's ground position, nose direction and speed
    /// along the nose (m/s, negative backwards); <paramref name="seconds"/> since the last call.
    /// </summary>
    public VehicleInput Update(Vector3 position, Vector3 forward, float forwardSpeed, float seconds)
    {
        var ground = new Vector2(position.X, position.Z);
        var nose = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        (Arc, var offPath) = _path.Nearest(ground, Arc, SearchWindow);
        DistanceFromPath = offPath;
        var remaining = RemainingDistance;
        Arrived = remaining <= Settings.ArriveDistance && MathF.Abs(forwardSpeed) <= Settings.ArriveSpeed
            || Arrived && remaining <= Settings.ArriveDistance * 2f;
        if (Arrived || remaining <= Settings.ArriveDistance && MathF.Abs(forwardSpeed) < HandbrakeSpeed)
            return new VehicleInput(0f, 0f, 0f, Handbrake: true);

        // Pure pursuit steers the rear axle onto the path; aimed from the middle, the car cuts bends.
        var rearAxle = ground - nose * (Settings.WheelBase * 0.5f);
        var steer = PursuitSteer(rearAxle, nose, MathF.Abs(forwardSpeed));
        var targetSpeed = PlannedSpeed();
        if (Reversing(forwardSpeed, targetSpeed, seconds))
            return new VehicleInput(0f, 1f, -steer, Handbrake: false);

        var error = targetSpeed - forwardSpeed;
        if (error >= 0f)
            return new VehicleInput(Math.Clamp(0.25f + error * 0.4f, 0f, 1f), 0f, steer, Handbrake: false);
        if (forwardSpeed < HandbrakeSpeed)
            return new VehicleInput(0f, 0f, steer, Handbrake: targetSpeed < 0.5f);
        return new VehicleInput(0f, Math.Clamp(0.1f - error * 0.6f, 0f, 1f), steer, Handbrake: false);
    }

    /// <summary>Steering towards the path point a speed-dependent distance ahead, as the share of the lock the car has left.</summary>
    private float PursuitSteer(Vector2 rearAxle, Vector2 nose, float speed)
    {
        var lookAhead = Math.Clamp(2.5f + speed * 0.55f, 3.5f, 16f);
        var target = _path.PointAt(_path.Nearest(rearAxle, MathF.Max(0f, Arc - Settings.WheelBase), SearchWindow).Arc + lookAhead);
        var toTarget = target - rearAxle;
        var distance = toTarget.Length();
        if (distance < 0.5f)
            return 0f;
        var right = new Vector2(-nose.Y, nose.X);
        var sideways = Vector2.Dot(toTarget, right);
        var ahead = Vector2.Dot(toTarget, nose);
        var lockAngle = Settings.LockAngleAt(speed * 3.6f);
        if (ahead <= 0f)
            return MathF.Sign(sideways);
        var curvature = 2f * sideways / (distance * distance);
        var angle = MathF.Atan(Settings.WheelBase * curvature) * MathUtil.Rad2Deg;
        return Math.Clamp(angle / lockAngle, -1f, 1f);
    }

    /// <summary>
    /// Slowest of the cruise speed, the limit and what each bend (and the end) ahead allows,
    /// braking at the planned rate; zero when the car is at the point it must stop at.
    /// </summary>
    private float PlannedSpeed()
    {
        var speed = MathF.Min(Settings.CruiseSpeed, SpeedLimit);
        var deceleration = 2f * Settings.BrakingDeceleration;
        for (var i = 0; i < _path.Count; i++)
        {
            var distance = _path.ArcAt(i) - Arc;
            if (distance < 0f)
                continue;
            if (distance > PlanAhead)
                break;
            var bend = _path.BendSpeedAt(i);
            if (float.IsPositiveInfinity(bend))
                continue;
            // The end is aimed a little short, so the car comes to rest inside the arrive distance;
            // a bend is aimed a little early, so the car is down to its speed as the bend begins.
            var room = MathF.Max(0f, distance - (i == _path.Count - 1 ? Settings.ArriveDistance * 0.5f : BendMargin));
            speed = MathF.Min(speed, MathF.Sqrt(bend * bend + deceleration * room));
        }
        var stopRoom = StopDistance - StopMargin;
        return stopRoom <= 0f ? 0f : MathF.Min(MathF.Max(speed, 1f), MathF.Sqrt(deceleration * stopRoom));
    }

    /// <summary>
    /// Pressing on with the car not moving means something is in the way: back off a little,
    /// then try again. Waiting on purpose (for a light, for the car ahead) is not being stuck.
    /// </summary>
    private bool Reversing(float forwardSpeed, float targetSpeed, float seconds)
    {
        if (_reverseFor > 0f)
        {
            _reverseFor -= seconds;
            return true;
        }
        _stuckFor = MathF.Abs(forwardSpeed) < 0.3f && targetSpeed > 0f ? _stuckFor + seconds : 0f;
        if (_stuckFor < StuckSeconds)
            return false;
        _stuckFor = 0f;
        _reverseFor = ReverseSeconds;
        return true;
    }
}
