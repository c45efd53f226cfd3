/*
 * Checks the path of an analytics event from the manager component through a service to a file and
 * an HTTP upload. Two tests use the real service against a closed or a hanging endpoint, to show
 * that the local file does not depend on the network. The others put a recording service behind
 * the manager and look at what it was handed, or at what the log says when sending fails. The last
 * one covers the rule that a single manager stays alive.
 */
using System.Text.Json;
using Curbside.Engine.Core;
using Curbside.Game.Services;
using Curbside.Game.Tests.Services;
using Curbside.Platform.Ads;
using Curbside.Platform.Analytics;

namespace Curbside.Game.Tests.Platform;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The loop reports two events in each of 6 rounds and the impression adds one, so the file
    /// must hold 13 lines: index 0 is the first MenuLoad, 1 the first quest start and 12 the
    /// impression.
    /// </summary>
    [Fact]
    public void An_unreachable_endpoint_leaves_the_game_running_and_the_events_in_the_file()
    {
        using var game = TestGame.Start();
        var settings = new AnalyticsSettings
        {
            Endpoint = $"http://127.0.0.1:{LoopbackHttpServer.FreePort()}/collect",
            ApiKey = "secret-key",
            BatchSize = 2,
            FlushInterval = TimeSpan.FromMilliseconds(50),
        };
        var service = new AnalyticsService(game.DataFolder, settings, game.Runtime.Log, new HttpClient());
        var manager = new SceneObject("AnalyticManager", scene: game.Runtime.Scenes.Persistent).AddComponent<AnalyticManager>();
        manager.Service = service;

        for (var i = 0; i < 6; i++)
        {
            manager.ReportEvent("MenuLoad");
            manager.ReportQuestStart("stage_" + i);
            game.RunFrames(1);
            // Six pauses of 20 ms outlast the 50 ms flush interval, which leaves time for uploads
            // to be tried and fail while events still arrive.
            Thread.Sleep(20);
        }
        manager.ReportAdImpressionEvent(0.02, "USD", "Interstitial", "House", "unit", "", "Estimated");
        // Disposing comes before reading because the count is taken straight afterwards: events
        // still queued have to be in the file by the time Dispose returns.
        service.Dispose();

        var lines = File.ReadAllLines(service.FilePath).Select(line => JsonDocument.Parse(line).RootElement).ToArray();
        Assert.Equal(13, lines.Length);
        Assert.Equal("level_start", lines[1].GetProperty("event").GetString());
        Assert.Equal("stage_0", lines[1].GetProperty("params").GetProperty("LevelName").GetString());
        Assert.Equal("Interstitial", lines[12].GetProperty("adRevenue").GetProperty("adType").GetString());
        var warnings = game.Runtime.Log.Problems;
        // Repeated upload failures must be logged as one warning, or an offline player's log would
        // fill up. The next check keeps the API key and the address out of it.
        Assert.Single(warnings, line => line.Contains("Analytics upload failed"));
        Assert.DoesNotContain(warnings, line => line.Contains("secret-key") || line.Contains(settings.Endpoint));
    }

    [Fact]
    public void Events_reach_the_file_while_an_upload_hangs()
    {
        using var game = TestGame.Start();
        using var release = new ManualResetEventSlim();
        // The handler holds its answer until release is set, which keeps the upload hanging. The
        // 30 second limit ends the wait even if the test stops before setting it.
        using var server = new LoopbackHttpServer(_ =>
        {
            release.Wait(TimeSpan.FromSeconds(30));
            return (200, "{}");
        });
        // With a batch size of 1 the first event is enough to start an upload.
        var settings = new AnalyticsSettings { Endpoint = server.BaseAddress + "/collect", BatchSize = 1, FlushInterval = TimeSpan.FromMilliseconds(50) };
        var service = new AnalyticsService(game.DataFolder, settings, game.Runtime.Log, new HttpClient());
        var noParameters = new Dictionary<string, string>();
        service.ReportEvent("before_the_hang", noParameters);
        // The later events count as reported during the hang only once the server has seen the
        // first request.
        Assert.True(SpinWait.SpinUntil(() => !server.Requests.IsEmpty, TimeSpan.FromSeconds(10)), "the first upload never started");

        for (var i = 0; i < 5; i++)
            service.ReportEvent("during_the_hang_" + i, noParameters);

        // One event before the hang and five during it make 6 lines. Running out of time is not
        // checked here, because the assert on the count below reports it.
        SpinWait.SpinUntil(() => ReadLines(service.FilePath).Length == 6, TimeSpan.FromSeconds(10));
        // Counted before the release, so lines written after the upload is freed cannot make the
        // test pass.
        var writtenDuringTheHang = ReadLines(service.FilePath).Length;
        // Release and disposal come before the assert, so a wrong count does not leave the upload
        // hanging.
        release.Set();
        service.Dispose();
        Assert.Equal(6, writtenDuringTheHang);
    }

    /// <summary>
    /// Returns an empty array while the file does not exist yet, which lets the caller poll from
    /// the start.
    /// </summary>
    private static string[] ReadLines(string path)
    {
        if (!File.Exists(path))
            return [];
        // Sharing for ReadWrite allows the file to be opened while the service may still hold it
        // for writing; File.ReadAllLines would not share it that way.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// Three different reports must give three error lines and no exception in the caller. The
    /// frames run afterwards would expose a retry that logs a failure again.
    /// </summary>
    [Fact]
    public void A_backend_that_fails_every_send_costs_one_error_line_per_event_and_nothing_more()
    {
        using var game = TestGame.Start();
        var manager = new SceneObject("AnalyticManager", scene: game.Runtime.Scenes.Persistent).AddComponent<AnalyticManager>();
        manager.Service = new RecordingAnalytics(failEverySend: true);

        manager.ReportEvent("GasRanOut");
        manager.ReportItemBought("car_1");
        manager.ReportAdEvent(AdType.Interstitial, AdPlacement.Timer, AdEventType.Shown);
        game.RunFrames(2);

        Assert.Equal(3, game.Runtime.Log.Problems.Count(line => line.Contains("[error]") && line.Contains("could not be sent")));
    }

    [Theory]
    [InlineData(AdType.Rewarded, AdPlacement.CarShowroomAd, AdEventType.Requested, "Rewarded", "CarShowroomAd", "Requested")]
    [InlineData(AdType.Interstitial, AdPlacement.TaxiOrderProceed, AdEventType.Shown, "Interstitial", "TaxiOrderProceed", "Shown")]
    public void Ad_events_travel_by_name(AdType type, AdPlacement placement, AdEventType eventType, string adType, string placementName, string eventName)
    {
        using var game = TestGame.Start();
        var recording = new RecordingAnalytics();
        var manager = new SceneObject("AnalyticManager", scene: game.Runtime.Scenes.Persistent).AddComponent<AnalyticManager>();
        manager.Service = recording;

        manager.ReportAdEvent(type, placement, eventType);

        var (name, parameters) = Assert.Single(recording.Events);
        Assert.Equal("AdEvent", name);
        // Dictionaries are compared by content, so the order of the parameters does not matter but
        // an extra one fails.
        Assert.Equal(new Dictionary<string, string> { ["AdType"] = adType, ["Placement"] = placementName, ["EventType"] = eventName }, parameters);
    }

    /// <summary>
    /// The ad type arrives as text and is mapped to the enum; a text without a match, such as
    /// "Video", is recorded as Other instead of being dropped.
    /// </summary>
    [Theory]
    [InlineData("Banner", AnalyticsAdType.Banner)]
    [InlineData("Interstitial", AnalyticsAdType.Interstitial)]
    [InlineData("Rewarded", AnalyticsAdType.Rewarded)]
    [InlineData("Video", AnalyticsAdType.Other)]
    public void An_impression_is_recorded_with_its_ad_type(string adTypeText, AnalyticsAdType expected)
    {
        using var game = TestGame.Start();
        var recording = new RecordingAnalytics();
        var manager = new SceneObject("AnalyticManager", scene: game.Runtime.Scenes.Persistent).AddComponent<AnalyticManager>();
        manager.Service = recording;

        manager.ReportAdImpressionEvent(0.5, "USD", adTypeText, "House", "unit-7", "", "Exact");

        var record = Assert.Single(recording.Revenue);
        Assert.Equal((expected, 0.5, "USD", "House", "unit-7", "Exact", "", ""),
            (record.AdType, record.Revenue, record.Currency, record.AdNetwork, record.AdUnitId, record.Precision, record.AdUnitName, record.AdPlacementName));
    }

    [Fact]
    public void A_second_analytic_manager_removes_itself()
    {
        using var game = TestGame.Start();
        var first = new SceneObject("AnalyticManager", scene: game.Runtime.Scenes.Persistent).AddComponent<AnalyticManager>();
        // The second manager is put under a root of the current scene, or under a new Holder if
        // the scene has none, while the first lives in the persistent scene.
        var second = new SceneObject("AnalyticManager", game.Scene.Roots.FirstOrDefault() ?? new SceneObject("Holder")).AddComponent<AnalyticManager>();
        // The removal is checked a frame later, which gives a deferred destruction time to happen.
        game.RunFrames(1);

        Assert.Same(first, AnalyticManager.Instance);
        Assert.False(second.IsAlive);
    }
}
