/*
 * Turns the game's reports into named events with text parameters and passes them to the analytics
 * backend. The plain reports all end in Send, while advert revenue goes out as a typed record by a
 * call of its own; both catch and log what the backend throws. Callers reach the single instance
 * through Instance or through the reporter interface registered in the persistent scene. While
 * Service is null, reports are dropped without a log line.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Platform.Analytics;

namespace Curbside.Game.Services;

/// <summary>
/// Every analytics event of the game goes through here. A failing send is logged and dropped;
/// the caller never notices. Lives for the whole run, once.
/// </summary>
public sealed class AnalyticManager : Component, IAnalyticsReporter
{
    public const string AdEventName = "AdEvent";
    public const string LevelStartEvent = "level_start";
    public const string LevelEndEvent = "level_end";
    public const string ItemBoughtEvent = "shop_item_bought";
    public const string CarAdShownEvent = "carshowroom_ad_shown";

    /// <summary>
    /// Shared by all events without parameters, which spares a new dictionary per call; it has to
    /// stay empty.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, string> NoParameters = new Dictionary<string, string>();

    public static AnalyticManager? Instance { get; private set; }

    /// <summary>The analytics backend; set by start-up before the first frame.</summary>
    internal IAnalyticsService? Service { get; set; }

    public void ReportEvent(string eventName) => Send(eventName, NoParameters);

    /// <summary>
    /// The invariant culture keeps numbers alike on every system language: 1.5 is sent as "1.5",
    /// never "1,5". A null value is sent as empty text.
    /// </summary>
    public void ReportEvent(string eventName, string paramName, object paramValue) =>
        Send(eventName, new Dictionary<string, string> { [paramName] = Convert.ToString(paramValue, CultureInfo.InvariantCulture) ?? "" });

    public void ReportQuestStart(string stepId) => ReportEvent(LevelStartEvent, "LevelName", stepId);

    public void ReportQuestComplete(string stepId) => ReportEvent(LevelEndEvent, "LevelName", stepId);

    public void ReportItemBought(string itemName) => ReportEvent(ItemBoughtEvent, "ItemName", itemName);

    public void ReportCarAdShown(string carId) => ReportEvent(CarAdShownEvent, "CarId", carId);

    /// <summary>Enumerations travel by name, never by number.</summary>
    public void ReportAdEvent(Platform.Ads.AdType adType, AdPlacement placement, AdEventType eventType) =>
        Send(AdEventName, new Dictionary<string, string>
        {
            ["AdType"] = adType.ToString(),
            ["Placement"] = placement.ToString(),
            ["EventType"] = eventType.ToString(),
        });

    public void ReportAdImpressionEvent(double adRevenue, string currency, string adType, string adNetwork, string adUnitId,
        string adPlacementId, string precision)
    {
        // The advert type arrives as the name of an enumeration value, as AdsManager passes it.
        // The match is exact and case-sensitive, so a renamed value or "banner" would be counted
        // as Other.
        var record = new AdRevenueRecord(adRevenue, currency)
        {
            AdType = adType switch
            {
                "Banner" => AnalyticsAdType.Banner,
                "Interstitial" => AnalyticsAdType.Interstitial,
                "Rewarded" => AnalyticsAdType.Rewarded,
                _ => AnalyticsAdType.Other,
            },
            AdNetwork = adNetwork,
            AdUnitId = adUnitId,
            AdPlacementId = adPlacementId,
            Precision = precision,
        };
        // AdsManager calls this from an impression handler, so an exception let through here would
        // surface in the advert code.
        try
        {
            Service?.ReportAdRevenue(record);
        }
        catch (Exception exception)
        {
            Log.Error($"Ad revenue report could not be sent: {exception.Message}");
        }
    }

    /// <summary>The tutorial hands over its steps; no event is sent for them.</summary>
    public void ReportTutorialFunnel(int stepIndex, string stepId)
    {
    }

    protected override void OnCreated()
    {
        // A later copy leaves before it can replace Instance or register itself as a second
        // reporter.
        if (!AppLifetime.Claim(this, Instance))
            return;
        Instance = this;
        Runtime.Scenes.Persistent.AddService<IAnalyticsReporter>(this);
    }

    protected override void OnDestroyed()
    {
        // Only the claimed instance goes on to clear Instance and dispose of the backend, which it
        // owns; a removed copy must leave both alone.
        if (Instance != this)
            return;
        Instance = null;
        (Service as IDisposable)?.Dispose();
    }

    private void Send(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        try
        {
            Service?.ReportEvent(eventName, parameters);
        }
        catch (Exception exception)
        {
            // The event is not queued or retried, so the log line is its only trace.
            Log.Error($"Analytics event '{eventName}' could not be sent: {exception.Message}");
        }
    }
}
