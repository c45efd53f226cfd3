using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Traffic;

/// <summary>
/// One car of the traffic: drives a few lanes ahead along the network, picking a random way on
/// at each junction; keeps the lane's limit and a gap to whatever is ahead on its way; stops at
/// a signal showing stop and waits for its turn across a junction. Hit by the player's car it
/// brakes, honks and takes up its way again; held up by something that is not traffic it
/// honks, then moves over to the lane beside it if there is one, else waits.
/// </summary>
public sealed class TrafficCar : Component
{
    private const int LanesAhead = 3;

    /// <summary>Metres ahead things on the way are looked for.</summary>
    private const float LookAhead = 45f;

    /// <summary>Metres kept to the back of the car ahead when standing.</summary>
    private const float MinGap = 3f;

    /// <summary>Metres kept to something that is not traffic: room to pull out round it.</summary>
    private const float ObstacleGap = 7f;

    /// <summary>Something nearer the way than this (metres, to its edge) is in the way; cars in the next lane are further.</summary>
    private const float WayHalfWidth = 1.2f;

    /// <summary>Metres before the stop line, beyond the braking distance, a car asks for its way across.</summary>
    private const float ClaimReach = 6f;

    /// <summary>Hardest braking (m/s²) a car uses for a light that changes in front of it; nearer than that it goes on.</summary>
    private const float SignalBraking = 5f;

    private const float HonkAfterSeconds = 1.5f;
    private const float GoRoundAfterSeconds = 5f;
    private const float ShakenSeconds = 1.2f;
    private const float OffWayDistance = 5f;
    private const float HitSpeed = 1.5f;

    /// <summary>Metres ahead on the lane beside where a car going round joins it: short of what holds it up.</summary>
    private const float GoRoundAhead = 6f;

    private readonly List<int> _lanes = [];
    private readonly List<TrafficTurn> _turns = [];
    private readonly List<float> _laneEndArcs = [];
    private readonly List<float> _laneStartArcs = [];
    private TrafficSystem? _system;
    private VehicleController? _car;
    private PathFollower? _follower;
    private SteeringSettings? _steering;
    private AudioSource? _horn;
    private int _claimedJunction = -1;
    private float _blockedFor;
    private float _shakenFor;
    private bool _honked;

    /// <summary>The lane the car is on (or turning out of).</summary>
    public int Lane => _lanes.Count > 0 ? _lanes[0] : -1;

    public VehicleController Car => _car ?? throw new InvalidOperationException("The traffic car was not placed.");

    /// <summary>Half the car's length, for gaps.</summary>
    public float HalfLength { get; private set; } = 2.2f;

    /// <summary>The car is standing at a stop line because its signal shows stop.</summary>
    public bool IsWaitingAtSignal { get; private set; }

    /// <summary>Seconds the car has stood still without meaning to go on: at the end of a dead lane, or hemmed in.</summary>
    public float StuckSeconds { get; private set; }

    /// <summary>Times the car honked since it was placed.</summary>
    public int Honks { get; private set; }

    /// <summary>Puts the car at a lane point facing along the lane, at rest, and plans its way on from there.</summary>
    internal void Place(TrafficSystem system, int lane, float along, float height)
    {
        _system = system;
        _car = GetComponent<VehicleController>();
        HalfLength = CarHalfLength(Car);
        _steering ??= SteeringSettings.For(Car);
        var info = system.Roads!.Lanes[lane];
        var point = info.PointAt(along);
        var body = Car.Rigidbody;
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-info.Direction.X, -info.Direction.Y));
        body.Position = new Vector3(point.X, height, point.Y);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Car.ControlInput = default;
        Car.Repair();
        (_blockedFor, _shakenFor, _honked, StuckSeconds, Honks, IsWaitingAtSignal) = (0f, 0f, false, 0f, 0, false);
        Plan(lane, point);
    }

    /// <summary>Gives up any way across a junction it holds: the car is leaving the traffic.</summary>
    internal void Leave()
    {
        ReleaseClaim();
        _lanes.Clear();
        _follower = null;
    }

    /// <summary>One frame of driving: the input for the car's next physics steps.</summary>
    internal void Drive(float seconds, float now)
    {
        if (_system is not { Roads: { } roads } system || _follower is not { } follower || _car is not { IsAlive: true } car)
            return;
        if (_shakenFor > 0f)
        {
            _shakenFor -= seconds;
            car.ControlInput = new VehicleInput(0f, 1f, 0f, Handbrake: false);
            if (_shakenFor <= 0f)
                Replan();
            return;
        }
        var position = car.Transform.Position;
        var (stop, blocker) = StopAhead(system, roads, follower, position, now);
        follower.StopDistance = stop;
        follower.SpeedLimit = roads.Lanes[_lanes[0]].SpeedLimit;
        car.ControlInput = follower.Update(position, car.Transform.Forward, car.ForwardSpeed, seconds);
        var standing = MathF.Abs(car.ForwardSpeed) < 0.5f;
        WatchHoldUp(standing && blocker, seconds);
        StuckSeconds = standing && !IsWaitingAtSignal && (blocker || follower.Arrived || stop < 1f) ? StuckSeconds + seconds : 0f;
        if (follower.DistanceFromPath > OffWayDistance)
            Replan();
        else if (_lanes.Count > 1 && follower.Arc > _laneStartArcs[1] + HalfLength)
            Advance();
    }

    protected override void OnContactBegin(Contact contact)
    {
        if (_system == null || contact.OtherRigidbody?.GetComponent<VehicleController>() is not { } other)
            return;
        if (other != VehicleManager.Of(SceneObject.Scene).PlayerVehicle || contact.RelativeVelocity.Length() < HitSpeed)
            return;
        _shakenFor = ShakenSeconds;
        Honk();
    }

    /// <summary>
    /// Metres to the nearest point the car must stand at: its stop line when the light shows stop
    /// or the junction is taken, else the back of whatever is ahead on its way; and whether that
    /// is something other than traffic.
    /// </summary>
    private (float Stop, bool Blocker) StopAhead(TrafficSystem system, ITrafficRoads roads, PathFollower follower, Vector3 position, float now)
    {
        var stop = float.PositiveInfinity;
        var blocker = false;
        IsWaitingAtSignal = false;
        var arc = follower.Arc;
        var nose = Car.Transform.Forward;
        foreach (var other in system.Cars)
        {
            if (other == this || other._car is not { } car)
                continue;
            var gap = GapTo(follower, position, nose, car.Transform.Position, other.HalfLength, arc) - MinGap;
            stop = MathF.Min(stop, gap);
        }
        foreach (var obstacle in system.Obstacles)
        {
            if (!obstacle.IsBlocking)
                continue;
            var gap = GapTo(follower, position, nose, obstacle.Position, obstacle.Radius, arc) - ObstacleGap;
            if (gap < stop)
                (stop, blocker) = (gap, true);
        }
        if (_lanes.Count > 1 && _claimedJunction < 0 && roads.Lanes[_lanes[0]].Junction is var junction and >= 0)
        {
            var toLine = _laneEndArcs[0] + system.StopLineOffset - arc - HalfLength;
            var speed = MathF.Max(0f, Car.ForwardSpeed);
            if (toLine < ClaimReach + speed * speed / (2f * follower.Settings.BrakingDeceleration))
            {
                var canStop = toLine > speed * speed / (2f * SignalBraking);
                if (canStop && roads.IsStopShown(_lanes[0]))
                {
                    IsWaitingAtSignal = true;
                    stop = MathF.Min(stop, toLine);
                }
                else if (ExitHasRoom(system, roads) && system.Passages.TryClaim(junction, this, _lanes[0], TurnWay(roads), now))
                    _claimedJunction = junction;
                else if (toLine > 0f)
                    stop = MathF.Min(stop, toLine);
            }
        }
        return (stop, blocker && stop < float.PositiveInfinity);
    }

    /// <summary>Metres of road between this car's nose and the near side of something ahead on its way; infinite when it is not on the way.</summary>
    private float GapTo(PathFollower follower, Vector3 position, Vector3 nose, Vector3 other, float otherHalfLength, float arc)
    {
        var offset = other - position;
        if (offset.X * offset.X + offset.Z * offset.Z > (LookAhead + HalfLength) * (LookAhead + HalfLength) || offset.X * nose.X + offset.Z * nose.Z <= 0f)
            return float.PositiveInfinity;
        var (at, distance) = follower.Locate(other, LookAhead);
        if (at - arc < 0.5f || distance > WayHalfWidth + MathF.Min(otherHalfLength, 1f))
            return float.PositiveInfinity;
        return at - arc - HalfLength - otherHalfLength;
    }

    /// <summary>The next lane is not backed up to its start, so the car will not be left standing in the junction.</summary>
    private bool ExitHasRoom(TrafficSystem system, ITrafficRoads roads)
    {
        var start = roads.Lanes[_lanes[1]].Start;
        foreach (var other in system.Cars)
        {
            if (other == this || other._car is not { } car || MathF.Abs(car.ForwardSpeed) > 2f)
                continue;
            var at = car.Transform.Position;
            if (Vector2.DistanceSquared(new Vector2(at.X, at.Z), start) < (other.HalfLength + HalfLength + MinGap) * (other.HalfLength + HalfLength + MinGap))
                return false;
        }
        return true;
    }

    private List<Vector2> TurnWay(ITrafficRoads roads)
    {
        var way = new List<Vector2> { roads.Lanes[_lanes[0]].End };
        way.AddRange(_turns[0].Bends);
        way.Add(roads.Lanes[_lanes[1]].Start);
        return way;
    }

    /// <summary>Honks once when held up a moment; after a longer wait moves over to the lane beside, if there is one.</summary>
    private void WatchHoldUp(bool heldUp, float seconds)
    {
        if (!heldUp)
        {
            (_blockedFor, _honked) = (0f, false);
            return;
        }
        _blockedFor += seconds;
        if (_blockedFor > HonkAfterSeconds && !_honked)
        {
            _honked = true;
            Honk();
        }
        if (_blockedFor > GoRoundAfterSeconds)
        {
            _blockedFor = 0f;
            GoRound();
        }
    }

    private void GoRound()
    {
        var roads = _system!.Roads!;
        var lane = roads.Lanes[_lanes[0]];
        var at = Car.Transform.Position;
        var along = lane.Project(new Vector2(at.X, at.Z)).Along;
        foreach (var beside in lane.Beside)
        {
            var next = roads.Lanes[beside];
            var join = next.Project(lane.PointAt(along)).Along + GoRoundAhead;
            if (join >= next.Length)
                continue;
            ReleaseClaim();
            Plan(beside, next.PointAt(join), new Vector2(at.X, at.Z));
            return;
        }
    }

    private void Honk()
    {
        Honks++;
        _horn ??= SceneObject.AddComponent<AudioSource>();
        _horn.Spatial = true;
        _horn.MaxDistance = 80f;
        _horn.PlayOneShot(TrafficHorn.Clip.Value);
    }

    /// <summary>The car has left the first lane of its way: the way now starts on the next one, and one more is planned on its end.</summary>
    private void Advance()
    {
        ReleaseClaim();
        var at = Car.Transform.Position;
        var lane = _lanes[1];
        var info = _system!.Roads!.Lanes[lane];
        Plan(lane, info.PointAt(info.Project(new Vector2(at.X, at.Z)).Along));
    }

    /// <summary>Back on the nearest lane running the car's way, from where it is now.</summary>
    private void Replan()
    {
        ReleaseClaim();
        var at = Car.Transform.Position;
        var ground = new Vector2(at.X, at.Z);
        var forward = Car.Transform.Forward;
        var heading = Vector2.Normalize(new Vector2(forward.X, forward.Z));
        var lanes = _system!.Roads!.Lanes;
        var (best, bestAlong, bestDistance) = (-1, 0f, float.PositiveInfinity);
        for (var i = 0; i < lanes.Count; i++)
        {
            if (Vector2.Dot(lanes[i].Direction, heading) < 0.5f)
                continue;
            var (along, distance) = lanes[i].Project(ground);
            if (distance < bestDistance)
                (best, bestAlong, bestDistance) = (i, along, distance);
        }
        if (best >= 0)
            Plan(best, lanes[best].PointAt(MathF.Min(bestAlong + HalfLength, lanes[best].Length)), ground);
    }

    /// <summary>A new way: from the car (when given) to a point on a lane, along it and a few random lanes on.</summary>
    private void Plan(int lane, Vector2 from, Vector2? car = null)
    {
        var roads = _system!.Roads!;
        var random = SceneObject.Scene.Runtime.Random;
        _lanes.Clear();
        _turns.Clear();
        _lanes.Add(lane);
        while (_lanes.Count < LanesAhead && roads.Lanes[_lanes[^1]].Exits is { Count: > 0 } exits)
        {
            var turn = random.Pick(exits);
            _turns.Add(turn);
            _lanes.Add(turn.Lane);
        }
        var points = new List<Vector3>();
        if (car is { } start)
            points.Add(Ground(start));
        points.Add(Ground(from));
        _laneEndArcs.Clear();
        _laneStartArcs.Clear();
        _laneStartArcs.Add(0f);
        var arc = car is { } begin ? Vector2.Distance(begin, from) : 0f;
        var last = from;
        for (var i = 0; i < _lanes.Count; i++)
        {
            var info = roads.Lanes[_lanes[i]];
            if (i > 0)
            {
                foreach (var bend in _turns[i - 1].Bends)
                    arc += Step(points, ref last, bend);
                arc += Step(points, ref last, info.Start);
                _laneStartArcs.Add(arc);
            }
            arc += Step(points, ref last, info.End);
            _laneEndArcs.Add(arc);
        }
        _follower = new PathFollower(points, _steering ??= SteeringSettings.For(Car));
    }

    private static float Step(List<Vector3> points, ref Vector2 last, Vector2 next)
    {
        var length = Vector2.Distance(last, next);
        if (length > 0.05f)
            points.Add(Ground(next));
        last = next;
        return length;
    }

    private void ReleaseClaim()
    {
        if (_claimedJunction < 0)
            return;
        _system?.Passages.Release(_claimedJunction, this);
        _claimedJunction = -1;
    }

    private static Vector3 Ground(Vector2 point) => new(point.X, 0f, point.Y);

    private static float CarHalfLength(VehicleController car)
    {
        var half = 2.2f;
        foreach (var collider in car.GetComponentsInChildren<BoxCollider>())
            half = MathF.Max(half, collider.Size.Z * 0.5f);
        return half;
    }
}
