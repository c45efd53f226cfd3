using Curbside.Game.Core.Seams;

namespace Curbside.Game.Tests.Core.Fakes;

/// <summary>Music and analytics in one journal, so the order of what a scene start does shows.</summary>
internal sealed class FakeAppServices : IGameMusic, IAnalyticsReporter
{
    public List<string> Journal { get; } = [];

    public void PlayMenuMusic() => Journal.Add("menu music");

    public void PlayWorldMusic() => Journal.Add("world music");

    public void ReportEvent(string eventName) => Journal.Add("event " + eventName);
}
