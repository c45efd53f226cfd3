/*
 * Keeps reported event names in order, repeats included, so tests can compare whole lists.
 */
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Tests.Vehicles.Fakes;

internal sealed class FakeAnalytics : IAnalyticsReporter
{
    public List<string> Events { get; } = [];

    public void ReportEvent(string eventName) => Events.Add(eventName);
}
