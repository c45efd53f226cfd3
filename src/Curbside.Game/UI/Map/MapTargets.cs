using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Guidance;

namespace Curbside.Game.UI.Map;

/// <summary>
/// What the maps point to and the route that leads there, kept with the scene. The offered taxi
/// client, the story's task and a running job each name their target; the highest of them is the
/// active one (a job's over the task's, the task's over an offer), and when it goes the maps lead
/// to the next again. The player may pick a waypoint on the full map, which the route prefers
/// until it is reached or taken away. The navigator writes the route; the maps draw it.
/// </summary>
public sealed class MapTargets
{
    private readonly GuideTargets<MapTarget> _targets = new();
    private IReadOnlyList<Vector3> _route = [];

    /// <summary>The active target, if anyone has named one.</summary>
    public MapTarget? Target => _targets.Current;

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

    /// <summary>Names a job's target; it leads over any earlier one.</summary>
    public void SetTarget(SceneObject anchor, MapIconKind kind) => SetTarget(anchor, kind, GuideLayer.Job);

    /// <summary>Names a target of <paramref name="layer"/>; it leads unless a higher layer has one.</summary>
    public void SetTarget(SceneObject anchor, MapIconKind kind, GuideLayer layer) => _targets.Set(anchor, layer, new MapTarget(anchor, kind));

    /// <summary>Takes <paramref name="anchor"/>'s target away; the maps lead to the next one still named.</summary>
    public void ClearTarget(SceneObject anchor) => _targets.Remove(anchor);

    public void SetWaypoint(Vector3 position) => Waypoint = position;

    public void ClearWaypoint() => Waypoint = null;

    public void SetRoute(IReadOnlyList<Vector3> route)
    {
        _route = route;
        RouteProgress = 0;
    }

    public void SetRouteProgress(int segment) => RouteProgress = Math.Clamp(segment, 0, Math.Max(0, _route.Count - 2));
}
