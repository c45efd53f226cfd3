using Curbside.Engine.Core;
using Curbside.Game.Core.Guidance;
using Curbside.Game.Localisation;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.UI.Markers;

namespace Curbside.Game.Jobs.Taxi;

/// <summary>What the taxi job alone shows on the HUD: the offer's marker, the hint and the cancel button.</summary>
internal static class TaxiHud
{
    public const string HintTextKey = "taxiHintText";

    private static MainPanel? Hud => UiManager.Instance?.MainPanel;

    public static void ShowCancelButton(bool show) => Hud?.ShowCancelTaxiOrderButton(show);

    /// <summary>
    /// The offered point's on-screen marker, seen only from close by; the maps show it from anywhere
    /// and lead to it while no story task or job names a target of its own.
    /// </summary>
    public static void ShowOfferMarker(SceneObject target, float maxVisibleDistance)
    {
        Hud?.MarkersController?.ShowMarker(target, WorldMarkerType.TaxiAvailable, maxVisibleDistance);
        MapTargets.Of(target.Scene).SetTarget(target, MapIconKind.TaxiOffer, GuideLayer.Offer);
    }

    public static void HideMarker(SceneObject target) => JobHud.HideMarker(target);

    /// <summary>"Drive to" and the point's name, blinking.</summary>
    public static string HintText(TaxiCityPoint point)
    {
        var name = point.Info is { } info ? LocalizationManager.GetText(info.PointNameKey) : point.Name;
        return LocalizationManager.GetText(HintTextKey) + " " + name;
    }

    public static void ShowHint(TaxiCityPoint point) => Hud?.TaskHints.ShowJob(HintText(point));

    public static void HideHint() => Hud?.TaskHints.HideJob();
}
