using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Localisation;
using Curbside.Game.Player;
using Curbside.Game.UI;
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
            Hud?.MarkersController?.ShowMarker(overlay, WorldMarkerType.DefaultTarget, 0f);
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
            Hud?.MarkersController?.HideMarker(overlay);
    }

    public static void ShowPenalty(int penalty) =>
        Hud?.PenaltyNotification?.Show(string.Format(CultureInfo.InvariantCulture, "{0} -{1}", LocalizationManager.GetText(PenaltyNotificationKey), penalty),
            PenaltyShowTimeSec, fade: true);
}
