using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Traffic;

/// <summary>
/// The rules of the road for one car on a path through a traffic network, whoever drives it (a
/// traffic car or an autopilot): how far on it may go before it must stand. It keeps a gap to
/// the traffic cars and obstacles ahead on its way, stops at a signal showing stop (unless too
/// near to stop in comfort), and claims its way across each junction before entering it, waiting
/// at the stop line while the way is taken or the road beyond is backed up.
/// </summary>
public sealed class TrafficDriver(TrafficSystem system, VehicleController car)
{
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

    /// <summary>An obstacle this near the car's own middle is the car itself (the player's car, driven by an autopilot).</summary>
    private const float SelfDistance = 1f;

    private readonly List<StopLine> _stops = [];

    /// <summary>The ways across of every path followed so far, kept for the next path: nothing holds them once the claim is given up.</summary>
    private readonly List<List<Vector2>> _ways = [];
    private PathFollower? _follower;
    private int _next;
    private int _claimed = -1;

    /// <summary>Half the car's length, for gaps.</summary>
    public float HalfLength { get; } = HalfLengthOf(car);

    public VehicleController Car => car;

    /// <summary>At the last look the car was held at a stop line by its signal.</summary>
    public bool IsWaitingAtSignal { get; private set; }

    /// <summary>At the last look what held the car up was an obstacle, not traffic or a junction.</summary>
    public bool IsHeldByObstacle { get; private set; }

    /// <summary>Drives by this path from now on: finds the junctions it crosses and gives up any way across claimed on the last one.</summary>
    public void Follow(PathFollower follower)
    {
        Release();
        _follower = follower;
        _stops.Clear();
        _next = 0;
        var points = follower.Waypoints;
        var arc = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
                arc += Vector2.Distance(Flat(points[i - 1]), Flat(points[i]));
            if (system.LaneEndingAt(Flat(points[i])) is not { } lane || system.Roads!.Lanes[lane].Junction < 0)
                continue;
            var way = Way(_stops.Count);
            way.Add(Flat(points[i]));
            var wayEnd = arc;
            for (var j = i + 1; j < points.Count; j++)
            {
                way.Add(Flat(points[j]));
                wayEnd += Vector2.Distance(Flat(points[j - 1]), Flat(points[j]));
                if (system.LaneStartingAt(Flat(points[j])) != null)
                    break;
            }
            // A route that ends at the mouth of the junction crosses nothing there.
            if (way.Count > 1)
                _stops.Add(new StopLine(arc, wayEnd, lane, system.Roads!.Lanes[lane].Junction, way));
        }
    }

    /// <summary>An empty list for the way across of the path's stop line at the index.</summary>
    private List<Vector2> Way(int index)
    {
        if (index == _ways.Count)
            _ways.Add([]);
        var way = _ways[index];
        way.Clear();
        return way;
    }

    /// <summary>Metres on to where the car must stand now; infinite when the way is clear.</summary>
    public float StopDistance(float now)
    {
        IsWaitingAtSignal = false;
        IsHeldByObstacle = false;
        if (_follower is not { } follower)
            return float.PositiveInfinity;
        var arc = follower.Arc;
        var position = car.Transform.Position;
        var nose = car.Transform.Forward;
        var stop = float.PositiveInfinity;
        var cars = system.Cars;
        for (var i = 0; i < cars.Count; i++)
        {
            if (cars[i].Driver is not { } other || other == this)
                continue;
            stop = MathF.Min(stop, GapTo(follower, position, nose, other.Car.Transform.Position, other.HalfLength, arc) - MinGap);
        }
        var obstacles = system.Obstacles;
        for (var i = 0; i < obstacles.Count; i++)
        {
            var obstacle = obstacles[i];
            if (!obstacle.IsBlocking || Vector3.DistanceSquared(obstacle.Position, position) < SelfDistance * SelfDistance)
                continue;
            var gap = GapTo(follower, position, nose, obstacle.Position, obstacle.Radius, arc) - ObstacleGap;
            if (gap < stop)
                (stop, IsHeldByObstacle) = (gap, true);
        }
        return MathF.Min(stop, StopLineDistance(arc, now));
    }

    /// <summary>Gives up the way across a junction the car holds.</summary>
    public void Release()
    {
        if (_claimed >= 0 && _claimed < _stops.Count)
            system.Passages.Release(_stops[_claimed].Junction, this);
        _claimed = -1;
    }

    private float StopLineDistance(float arc, float now)
    {
        if (_claimed >= 0 && arc > _stops[_claimed].WayEnd + HalfLength)
            Release();
        else if (_claimed >= 0)
            system.Passages.Renew(_stops[_claimed].Junction, this, now);
        while (_next < _stops.Count && (_next == _claimed || arc > _stops[_next].WayEnd))
            _next++;
        if (_next >= _stops.Count)
            return float.PositiveInfinity;
        var line = _stops[_next];
        var toLine = line.Arc + system.StopLineOffset - arc - HalfLength;
        var speed = MathF.Max(0f, car.ForwardSpeed);
        if (toLine > ClaimReach + speed * speed / (2f * _follower!.Settings.BrakingDeceleration))
            return float.PositiveInfinity;
        var canStop = toLine > speed * speed / (2f * SignalBraking);
        if (canStop && system.Roads!.IsStopShown(line.Lane))
        {
            IsWaitingAtSignal = true;
            return toLine;
        }
        if (_claimed < 0 && ExitHasRoom(line.Way[^2], line.Way[^1]) && system.Passages.TryClaim(line.Junction, this, line.Lane, line.Way, now))
        {
            _claimed = _next;
            return float.PositiveInfinity;
        }
        return toLine > 0f ? toLine : float.PositiveInfinity;
    }

    /// <summary>Metres of road between this car's nose and the near side of something ahead on its way; infinite when it is not on the way.</summary>
    private float GapTo(PathFollower follower, Vector3 position, Vector3 nose, Vector3 other, float otherHalfLength, float arc)
    {
        var offset = other - position;
        var reach = LookAhead + HalfLength;
        if (offset.X * offset.X + offset.Z * offset.Z > reach * reach || offset.X * nose.X + offset.Z * nose.Z <= 0f)
            return float.PositiveInfinity;
        var (at, distance) = follower.Locate(other, LookAhead);
        if (at - arc < 0.5f || distance > WayHalfWidth + MathF.Min(otherHalfLength, 1f))
            return float.PositiveInfinity;
        return at - arc - HalfLength - otherHalfLength;
    }

    /// <summary>
    /// No standing car sits in the lane where the way across comes out (given by its last two
    /// points), so the car will not be left standing in the junction.
    /// </summary>
    private bool ExitHasRoom(Vector2 before, Vector2 exit)
    {
        var direction = Vector2.Normalize(exit - before);
        var cars = system.Cars;
        for (var i = 0; i < cars.Count; i++)
        {
            if (cars[i].Driver is not { } other || other == this || MathF.Abs(other.Car.ForwardSpeed) > 2f)
                continue;
            var offset = Flat(other.Car.Transform.Position) - exit;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (across < WayHalfWidth && along > -HalfLength && along < other.HalfLength + HalfLength + MinGap)
                return false;
        }
        return true;
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static float HalfLengthOf(VehicleController car)
    {
        var half = 2.2f;
        foreach (var collider in car.GetComponentsInChildren<BoxCollider>())
            half = MathF.Max(half, collider.Size.Z * 0.5f);
        return half;
    }

    /// <summary>Where the path meets a junction: the arc of the lane's end, the arc where the way across comes out, and that way.</summary>
    private readonly record struct StopLine(float Arc, float WayEnd, int Lane, int Junction, List<Vector2> Way);
}
