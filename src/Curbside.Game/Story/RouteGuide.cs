using Curbside.Engine.Core;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Story;

/// <summary>
/// Leads the player to a story target: an on-screen marker seen from any distance, the route
/// arrow on the car and the maps' target with its road route. Hiding takes away only what still
/// points at this target, so another job's arrow or map target stays.
/// </summary>
public static class RouteGuide
{
    public static void Show(SceneObject target)
    {
        Mark(target);
        PlayerController.Instance?.Arrow.SetTarget(target);
        MapTargets.Of(target.Scene).SetTarget(target, MapIconKind.Target);
    }

    /// <summary>The on-screen marker only, for what needs no route, such as the car the player stands by.</summary>
    public static void Mark(SceneObject target) =>
        UiManager.Instance?.MainPanel?.MarkersController?.ShowMarker(target, WorldMarkerType.DefaultTarget, 0f);

    public static void Hide(SceneObject target)
    {
        UiManager.Instance?.MainPanel?.MarkersController?.HideMarker(target);
        PlayerController.Instance?.Arrow.RemoveTarget(target);
        MapTargets.Of(target.Scene).ClearTarget(target);
    }
}
