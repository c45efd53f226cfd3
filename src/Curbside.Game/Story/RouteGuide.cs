using Curbside.Engine.Core;
using Curbside.Game.Core.Guidance;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Story;

/// <summary>
/// Leads the player to a story target: an on-screen marker seen from any distance, the route
/// arrow on the car and the maps' target with its road route. A running job's target leads over
/// a story task's; hiding takes this target away, and the arrow and maps lead to what is left.
/// </summary>
public static class RouteGuide
{
    /// <summary>Leads to a story task's target.</summary>
    public static void Show(SceneObject target) => Show(target, GuideLayer.Objective);

    public static void Show(SceneObject target, GuideLayer layer)
    {
        Mark(target);
        PlayerController.Instance?.Arrow.SetTarget(target, layer);
        MapTargets.Of(target.Scene).SetTarget(target, MapIconKind.Target, layer);
    }

    /// <summary>
    /// The player's own car, for a task that ends on getting in: its marker and the maps' target,
    /// with no route arrow, as that arrow rides on this very car.
    /// </summary>
    public static void ShowCar(SceneObject car)
    {
        Mark(car);
        MapTargets.Of(car.Scene).SetTarget(car, MapIconKind.Target, GuideLayer.Objective);
    }

    /// <summary>The on-screen marker only, for what needs no route.</summary>
    public static void Mark(SceneObject target) =>
        UiManager.Instance?.MainPanel?.MarkersController?.ShowMarker(target, WorldMarkerType.DefaultTarget, 0f);

    public static void Hide(SceneObject target)
    {
        UiManager.Instance?.MainPanel?.MarkersController?.HideMarker(target);
        PlayerController.Instance?.Arrow.RemoveTarget(target);
        MapTargets.Of(target.Scene).ClearTarget(target);
    }
}
