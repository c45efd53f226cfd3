using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Player;
using Curbside.Game.UI.Map;

namespace Curbside.Game.World.Roads;

/// <summary>
/// Keeps a route on the right-hand lanes from the player to the maps' destination: planned anew
/// when the destination changes, and within a second when the player strays from it. It follows
/// the player along the route, so the maps draw only what is still ahead, and drops a waypoint
/// once the player reaches it.
/// </summary>
public sealed class GpsNavigator : Component, IRoadPicker
{
    /// <summary>Metres off the route's line that count as having left it.</summary>
    public const float OffRouteDistance = 14f;

    /// <summary>Seconds between checks of whether the player still follows the route.</summary>
    public const float CheckIntervalSec = 0.25f;

    /// <summary>Metres from a waypoint that count as having reached it.</summary>
    public const float WaypointReachedDistance = 15f;

    /// <summary>A destination that moves further than this, in metres, gets a new route.</summary>
    private const float DestinationMoved = 3f;

    /// <summary>Route segments ahead of the player's one searched for where the player now is.</summary>
    private const int SegmentsLookedAhead = 12;

    /// <summary>A car facing the route's way less than this (the cosine of the angle) faces against it.</summary>
    private const float FacingAgainstRoute = -0.5f;

    private Vector3? _plannedTo;
    private Vector3? _plannedHeading;
    private float _sinceCheck;

    /// <summary>How many routes were planned; a test reads it to see a re-plan.</summary>
    public int RoutesPlanned { get; private set; }

    public Vector3 NearestRoadPoint(Vector3 point) => RoadGraph.Of(SceneObject.Scene).NearestLanePoint(point);

    protected override void OnCreated() => SceneObject.Scene.AddService<IRoadPicker>(this);

    protected override void OnFrame()
    {
        if (PlayerController.Instance is not { } player)
            return;
        var targets = MapTargets.Of(SceneObject.Scene);
        var position = player.PlayerTransform.Position;
        if (targets.Waypoint is { } waypoint && Flat(waypoint - position).Length() < WaypointReachedDistance)
            targets.ClearWaypoint();
        if (targets.Destination is not { } destination)
        {
            if (targets.Route.Count > 0)
                targets.SetRoute([]);
            _plannedTo = null;
            return;
        }
        if (_plannedTo is not { } planned || Vector3.Distance(planned, destination) > DestinationMoved)
        {
            Plan(player, position, destination, targets);
            return;
        }
        _sinceCheck += Clock.DeltaTime;
        if (_sinceCheck < CheckIntervalSec)
            return;
        _sinceCheck = 0f;
        if (!FollowAlong(targets, position) || TurnedRound(player, targets))
            Plan(player, position, destination, targets);
    }

    private void Plan(PlayerController player, Vector3 position, Vector3 destination, MapTargets targets)
    {
        var heading = CarHeading(player);
        var route = RoadGraph.Of(SceneObject.Scene).FindRoute(position, destination, heading);
        _plannedHeading = heading;
        targets.SetRoute(route?.Waypoints ?? []);
        _plannedTo = destination;
        _sinceCheck = 0f;
        RoutesPlanned++;
    }

    private static Vector3? CarHeading(PlayerController player) =>
        player.IsPlayerInCar && player.ActiveCar is { } car ? car.Transform.Forward : null;

    /// <summary>
    /// Whether the car now faces against the route where it is, turned round since the route was
    /// planned (a reset onto the other lane, a U-turn): a route that sets off behind it is no lead.
    /// </summary>
    private bool TurnedRound(PlayerController player, MapTargets targets)
    {
        var route = targets.Route;
        if (CarHeading(player) is not { } heading || route.Count < 2)
            return false;
        var facing = Flat(heading);
        if (_plannedHeading is { } planned && Vector2.Dot(Normalized(Flat(planned)), Normalized(facing)) > 0f)
            return false;
        var segment = targets.RouteProgress;
        var along = Flat(route[segment + 1] - route[segment]);
        return Vector2.Dot(Normalized(along), Normalized(facing)) < FacingAgainstRoute;
    }

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 1e-8f ? Vector2.Normalize(v) : Vector2.Zero;

    /// <summary>Moves the route's progress to the segment nearest the player; false when the player is off the route.</summary>
    private static bool FollowAlong(MapTargets targets, Vector3 position)
    {
        var route = targets.Route;
        if (route.Count < 2)
            return false;
        var point = Flat(position);
        var best = targets.RouteProgress;
        var bestDistance = float.PositiveInfinity;
        var last = Math.Min(route.Count - 2, targets.RouteProgress + SegmentsLookedAhead);
        for (var i = targets.RouteProgress; i <= last; i++)
        {
            var distance = DistanceToSegment(point, Flat(route[i]), Flat(route[i + 1]));
            if (distance < bestDistance)
                (bestDistance, best) = (distance, i);
        }
        targets.SetRouteProgress(best);
        return bestDistance <= OffRouteDistance;
    }

    private static float DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var length = along.LengthSquared();
        var t = length < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(point - a, along) / length, 0f, 1f);
        return Vector2.Distance(point, a + along * t);
    }

    private static Vector2 Flat(Vector3 position) => new(position.X, position.Z);
}
