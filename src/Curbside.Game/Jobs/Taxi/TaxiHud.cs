using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Localisation;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Jobs.Taxi;

/// <summary>What the taxi job shows on the HUD and in the world: the route arrow, markers, the hint, the penalty notice and the cancel button.</summary>
internal static class TaxiHud
{
    public const string HintTextKey = "taxiHintText";
    public const string PenaltyNotificationKey = "penaltyNotification";
    public const float PenaltyShowTimeSec = 2.5f;

    private static MainPanel? Hud => UiManager.Instance?.MainPanel;

    public static void ShowCancelButton(bool show) => Hud?.ShowCancelTaxiOrderButton(show);

    /// <summary>The offered point's on-screen marker, seen only from close by; the maps show it from anywhere and lead to it.</summary>
    public static void ShowOfferMarker(SceneObject target, float maxVisibleDistance)
    {
        Hud?.MarkersController?.ShowMarker(target, WorldMarkerType.TaxiAvailable, maxVisibleDistance);
        MapTargets.Of(target.Scene).SetTarget(target, MapIconKind.TaxiOffer);
    }

    public static void HideMarker(SceneObject target)
    {
        Hud?.MarkersController?.HideMarker(target);
        MapTargets.Of(target.Scene).ClearTarget(target);
    }

    /// <summary>The route arrow and an on-screen marker seen from anywhere lead to the marker.</summary>
    public static void NavigationOn(TargetMarker? marker)
    {
        if (marker?.ArrowTarget is { } arrowTarget)
            PlayerController.Instance?.Arrow.SetTarget(arrowTarget);
        // No distance limit: the target shows from anywhere in the city.
        if (marker?.OverlayMarkerTarget is { } overlay)
        {
            Hud?.MarkersController?.ShowMarker(overlay, WorldMarkerType.DefaultTarget, 0f);
            MapTargets.Of(overlay.Scene).SetTarget(overlay, MapIconKind.Target);
        }
    }

    public static void NavigationOff(TargetMarker? marker)
    {
        if (marker == null)
        {
            Runtime.Current.Log.Error("Marker is NULL!");
            return;
        }
        if (marker.ArrowTarget is { } arrowTarget)
            PlayerController.Instance?.Arrow.RemoveTarget(arrowTarget);
        if (marker.OverlayMarkerTarget is { } overlay)
            HideMarker(overlay);
    }

    /// <summary>"Drive to" and the point's name, blinking.</summary>
    public static string HintText(TaxiCityPoint point)
    {
        var name = point.Info is { } info ? LocalizationManager.GetText(info.PointNameKey) : point.Name;
        return LocalizationManager.GetText(HintTextKey) + " " + name;
    }

    public static void ShowHint(TaxiCityPoint point) => Hud?.TaskHintBlock?.Show(HintText(point), blink: true);

    public static void HideHint() => Hud?.TaskHintBlock?.Hide();

    public static void ShowPenalty(int penalty) =>
        Hud?.PenaltyNotification?.Show(string.Format(CultureInfo.InvariantCulture, "{0} -{1}", LocalizationManager.GetText(PenaltyNotificationKey), penalty),
            PenaltyShowTimeSec, fade: true);
}
