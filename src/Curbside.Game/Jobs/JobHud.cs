using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Localisation;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Jobs;

/// <summary>What every job shows the same way: the route arrow and marker to its target, and the notice of a damage charge.</summary>
internal static class JobHud
{
    public const string PenaltyNotificationKey = "penaltyNotification";
    public const float PenaltyShowTimeSec = 2.5f;

    private static MainPanel? Hud => UiManager.Instance?.MainPanel;

    /// <summary>The route arrow and an on-screen marker seen from anywhere lead to the marker.</summary>
    public static void NavigationOn(TargetMarker? marker)
    {
        if (marker?.ArrowTarget is { } arrowTarget)
            PlayerController.Instance?.Arrow.SetTarget(arrowTarget);
        // No distance limit: the target shows from anywhere in the city.
        if (marker?.OverlayMarkerTarget is { } overlay)
            ShowTarget(overlay, WorldMarkerType.DefaultTarget, MapIconKind.Target);
    }

    /// <summary>An on-screen marker seen from anywhere, and the maps' target with their route to it.</summary>
    public static void ShowTarget(SceneObject target, WorldMarkerType marker, MapIconKind icon)
    {
        Hud?.MarkersController?.ShowJobMarker(target, marker, 0f);
        MapTargets.Of(target.Scene).SetTarget(target, icon);
    }

    /// <summary>While an order runs the HUD shows only the job's own markers.</summary>
    public static void FocusMarkers(bool isOrderRunning)
    {
        if (Hud?.MarkersController is { } markers)
            markers.IsJobFocused = isOrderRunning;
    }

    /// <summary>Takes the marker away, and the maps' target if it is this one.</summary>
    public static void HideMarker(SceneObject target)
    {
        Hud?.MarkersController?.HideMarker(target);
        MapTargets.Of(target.Scene).ClearTarget(target);
    }

    public static void NavigationOff(TargetMarker? marker, Log log)
    {
        if (marker == null)
        {
            log.Error("Marker is NULL!");
            return;
        }
        if (marker.ArrowTarget is { } arrowTarget)
            PlayerController.Instance?.Arrow.RemoveTarget(arrowTarget);
        if (marker.OverlayMarkerTarget is { } overlay)
            HideMarker(overlay);
    }

    public static void ShowPenalty(int penalty) =>
        Hud?.PenaltyNotification?.Show(string.Format(CultureInfo.InvariantCulture, "{0} -{1}", LocalizationManager.GetText(PenaltyNotificationKey), penalty),
            PenaltyShowTimeSec, fade: true);
}
