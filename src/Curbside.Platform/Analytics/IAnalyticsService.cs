namespace Curbside.Platform.Analytics;

/// <summary>Where the game's analytics go: named events with text parameters and ad revenue records.</summary>
public interface IAnalyticsService
{
    void ReportEvent(string eventName, IReadOnlyDictionary<string, string> parameters);

    void ReportAdRevenue(AdRevenueRecord record);
}
