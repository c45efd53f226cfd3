using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Game.UI.Map;

/// <summary>Draws the part of the route still ahead on a map, from the player to the destination.</summary>
internal static class MapRouteLine
{
    public static void Draw(UiPolyline line, MapTargets targets, Vector3 player, Func<Vector3, Vector2> toLocal)
    {
        line.Clear();
        var route = targets.Route;
        if (route.Count < 2)
            return;
        line.Add(toLocal(player));
        for (var i = targets.RouteProgress + 1; i < route.Count; i++)
            line.Add(toLocal(route[i]));
    }
}
