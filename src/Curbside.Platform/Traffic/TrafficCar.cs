using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Traffic;

/// <summary>
/// One car of the traffic: drives a few lanes ahead along the network, picking a random way on
/// at each junction; keeps the lane's limit and a gap to whatever is ahead on its way; stops at
/// a signal showing stop and waits for its turn across a junction, by the <see cref="TrafficDriver"/> rules. Hit by the player's car it
/// brakes, honks and takes up its way again; held up by something that is not traffic it
/// honks, then moves over to the lane beside it if there is one, else waits.
/// </summary>
public sealed class TrafficCar : Component
{
    private const int LanesAhead = 3;

    private const float HonkAfterSeconds = 1.5f;
    private const float GoRoundAfterSeconds = 5f;
    private const float ShakenSeconds = 1.2f;
    private const float OffWayDistance = 5f;
    private const float HitSpeed = 1.5f;

    /// <summary>Metres ahead on the lane beside where a car going round joins it: short of what holds it up.</summary>
    private const float GoRoundAhead = 6f;

    private readonly List<int> _lanes = [];
    private readonly List<TrafficTurn> _turns = [];
    private readonly List<float> _laneStartArcs = [];
    private readonly List<Vector3> _points = [];
    private TrafficSystem? _system;
    private VehicleController? _car;
    private PathFollower? _follower;
    private SteeringSettings? _steering;
    private AudioSource? _horn;
    private MeshRenderer[]? _renderers;
    private bool _shown = true;
    private float _blockedFor;
    private float _shakenFor;
    private bool _honked;

    /// <summary>The lane the car is on (or turning out of).</summary>
    public int Lane => _lanes.Count > 0 ? _lanes[0] : -1;

    public VehicleController Car => _car ?? throw new InvalidOperationException("The traffic car was not placed.");

    /// <summary>The rules of the road the car drives by; null until it is placed.</summary>
    public TrafficDriver? Driver { get; private set; }

    public float HalfLength => Driver?.HalfLength ?? 2.2f;

    /// <summary>Seconds the car has stood still other than at a signal: at the end of a dead lane, hemmed in, or unable to move.</summary>
    public float StuckSeconds { get; private set; }

    /// <summary>Times the car honked since it was placed.</summary>
    public int Honks { get; private set; }

    /// <summary>
    /// The whole car in one renderer, drawn instead of its panels and wheels when it is too far
    /// off for those to show (see <see cref="TrafficSystem.DetailDistance"/>); none draws the panels at any distance.
    /// </summary>
    public MeshRenderer? FarModel { get; set; }

    /// <summary>Draws the car's model, or its far model, or nothing; it drives on either way.</summary>
    internal void ShowModel(bool shown, bool detailed)
    {
        _renderers ??= [.. GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(renderer => renderer != FarModel)];
        var panels = shown && (detailed || FarModel == null);
        if (_shown != panels)
        {
            _shown = panels;
            foreach (var renderer in _renderers)
                renderer.Visible = panels;
        }
        FarModel?.Visible = shown && !panels;
    }

    /// <summary>Puts the car at a lane point facing along the lane, at rest, and plans its way on from there.</summary>
    internal void Place(TrafficSystem system, int lane, float along, float height)
    {
        _system = system;
        _car = GetComponent<VehicleController>();
        Driver ??= new TrafficDriver(system, Car);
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
        KeepFuelled();
        (_blockedFor, _shakenFor, _honked, StuckSeconds, Honks) = (0f, 0f, false, 0f, 0);
        Plan(lane, point);
    }

    /// <summary>Traffic has nowhere to fill up: its cars run on a full tank that never drains, engine on.</summary>
    private void KeepFuelled()
    {
        var tank = Car.FuelTank;
        (tank.IdleLitresPerHour, tank.FullLitresPerHour) = (0f, 0f);
        tank.Amount = tank.Capacity;
        Car.StartEngine();
    }

    /// <summary>Gives up any way across a junction it holds: the car is leaving the traffic.</summary>
    internal void Leave()
    {
        Driver?.Release();
        _lanes.Clear();
    }

    /// <summary>One frame of driving: the input for the car's next physics steps.</summary>
    internal void Drive(float seconds, float now)
    {
        if (_system is not { Roads: { } roads } || _lanes.Count == 0 || _follower is not { } follower || _car is not { IsAlive: true } car || Driver is not { } driver)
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
        var stop = driver.StopDistance(now);
        var blocker = driver.IsHeldByObstacle;
        follower.StopDistance = stop;
        follower.SpeedLimit = roads.Lanes[_lanes[0]].SpeedLimit;
        car.ControlInput = follower.Update(position, car.Transform.Forward, car.ForwardSpeed, seconds);
        var standing = MathF.Abs(car.ForwardSpeed) < 0.5f;
        WatchHoldUp(standing && blocker, seconds);
        // Standing anywhere but at a signal counts, whatever the cause: a car pressing on that
        // cannot move (dead engine, wedged) is as stuck as one hemmed in.
        StuckSeconds = standing && !driver.IsWaitingAtSignal ? StuckSeconds + seconds : 0f;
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
        var at = Car.Transform.Position;
        var lane = _lanes[1];
        var info = _system!.Roads!.Lanes[lane];
        Plan(lane, info.PointAt(info.Project(new Vector2(at.X, at.Z)).Along));
    }

    /// <summary>Back on the nearest lane running the car's way, from where it is now.</summary>
    private void Replan()
    {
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
        var random = Random;
        _lanes.Clear();
        _turns.Clear();
        _lanes.Add(lane);
        while (_lanes.Count < LanesAhead && roads.Lanes[_lanes[^1]].Exits is { Count: > 0 } exits)
        {
            var turn = random.Pick(exits);
            _turns.Add(turn);
            _lanes.Add(turn.Lane);
        }
        var points = _points;
        points.Clear();
        if (car is { } start)
            points.Add(Ground(start));
        points.Add(Ground(from));
        _laneStartArcs.Clear();
        _laneStartArcs.Add(0f);
        var arc = car is { } begin ? Vector2.Distance(begin, from) : 0f;
        var last = from;
        for (var i = 0; i < _lanes.Count; i++)
        {
            var info = roads.Lanes[_lanes[i]];
            if (i > 0)
            {
                // By index: a foreach over the read-only list would box its enumerator on every new way.
                var bends = _turns[i - 1].Bends;
                for (var b = 0; b < bends.Count; b++)
                    arc += Step(points, ref last, bends[b]);
                arc += Step(points, ref last, info.Start);
                _laneStartArcs.Add(arc);
            }
            arc += Step(points, ref last, info.End);
        }
        if (_follower == null)
            _follower = new PathFollower(points, _steering ??= SteeringSettings.For(Car));
        else
            _follower.Restart(points);
        Driver!.Follow(_follower);
    }

    private static float Step(List<Vector3> points, ref Vector2 last, Vector2 next)
    {
        var length = Vector2.Distance(last, next);
        if (length > 0.05f)
            points.Add(Ground(next));
        last = next;
        return length;
    }

    private static Vector3 Ground(Vector2 point) => new(point.X, 0f, point.Y);
}
