using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Game.UI.Map;

/// <summary>
/// What the maps point to and the route that leads there, kept with the scene. A job names its
/// active target (the offered taxi client, the ride's destination, later a warehouse or a
/// quest's place); the player may pick a waypoint on the full map, which the route prefers
/// until it is reached or taken away. The navigator writes the route; the maps draw it.
/// </summary>
public sealed class MapTargets
{
    private IReadOnlyList<Vector3> _route = [];

    /// <summary>The active target, if a job has named one.</summary>
    public MapTarget? Target { get; private set; }

    public Vector3? Waypoint { get; private set; }

    /// <summary>Where the route leads: the waypoint, else the target.</summary>
    public Vector3? Destination => Waypoint ?? Target?.Position;

    /// <summary>The route's points on the road, from where the player joined it to the destination.</summary>
    public IReadOnlyList<Vector3> Route => _route;

    /// <summary>The index of the route segment the player is on; the part before it is driven.</summary>
    public int RouteProgress { get; private set; }

    public static MapTargets Of(Scene scene)
    {
        if (scene.GetService<MapTargets>() is { } targets)
            return targets;
        var created = new MapTargets();
        scene.AddService(created);
        return created;
    }

    /// <summary>Names the active target; it replaces any earlier one.</summary>
    public void SetTarget(SceneObject anchor, MapIconKind kind) => Target = new MapTarget(anchor, kind);

    /// <summary>Clears the active target if <paramref name="anchor"/> still names it; someone else's target stays.</summary>
    public void ClearTarget(SceneObject anchor)
    {
        if (Target?.Anchor == anchor)
            Target = null;
    }

    public void SetWaypoint(Vector3 position) => Waypoint = position;

    public void ClearWaypoint() => Waypoint = null;

    public void SetRoute(IReadOnlyList<Vector3> route)
    {
        _route = route;
        RouteProgress = 0;
    }

    public void SetRouteProgress(int segment) => RouteProgress = Math.Clamp(segment, 0, Math.Max(0, _route.Count - 2));
}
