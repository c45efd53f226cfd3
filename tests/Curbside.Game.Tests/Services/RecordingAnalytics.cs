using Curbside.Platform.Analytics;

namespace Curbside.Game.Tests.Services;

/// <summary>Keeps every event it is handed; optionally fails every send, as a broken backend would.</summary>
internal sealed class RecordingAnalytics(bool failEverySend = false) : IAnalyticsService
{
    public List<(string Name, IReadOnlyDictionary<string, string> Parameters)> Events { get; } = [];

    public List<AdRevenueRecord> Revenue { get; } = [];

    /// <summary>The placements of the "AdEvent" reports of one event type, in order.</summary>
    public List<string> AdEvents(string eventType) =>
        Events.Where(e => e.Name == "AdEvent" && e.Parameters["EventType"] == eventType).Select(e => e.Parameters["Placement"]).ToList();

    public void ReportEvent(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        if (failEverySend)
            throw new InvalidOperationException("the analytics backend is down");
        Events.Add((eventName, parameters));
    }

    public void ReportAdRevenue(AdRevenueRecord record) => Revenue.Add(record);
}
