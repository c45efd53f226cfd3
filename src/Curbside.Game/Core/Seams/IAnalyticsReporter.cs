namespace Curbside.Game.Core.Seams;

/// <summary>The app-wide analytics reporter, registered as a persistent-scene service.</summary>
public interface IAnalyticsReporter
{
    void ReportEvent(string eventName);
}
