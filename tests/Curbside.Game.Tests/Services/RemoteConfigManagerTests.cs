/*
 * Checks how a remote configuration travels from a loopback server, or from the cache file,
 * through the client and the remote config manager to the ads manager. The fixture starts the
 * server, builds a game whose scene holds client and manager, and records the origin of each
 * completed fetch and how often values were applied. The manager fetches by itself when the game
 * starts, so a test chooses the answers, the cache and the online state beforehand and then waits
 * for the result. Requests run in the background, which is why the tests wait on a condition and
 * not on a number of frames.
 */
using System.Text.Json;
using Curbside.Engine.Core;
using Curbside.Game.Services;
using Curbside.Game.Tests.Platform;
using Curbside.Platform.RemoteConfig;
using Curbside.Platform.Threading;

namespace Curbside.Game.Tests.Services;

public sealed class RemoteConfigManagerTests
{
    /// <summary>
    /// The timer delay of 45 differs from the 30 used in the cached answers and from the 0 of a
    /// missing key, so the delay alone tells where a value came from.
    /// </summary>
    private const string FullAnswer =
        """{"configs":{"GameSceneStartAd":true,"AppStartAd":true,"TimerAd":true,"TimerAdDelay":45,"MinimalAdPeriod":60,"CrosspromoBundleJson":{"bundle":"x"}}}""";

    /// <summary>A scene with the manager and a client of the loopback service; records each fetch's origin.</summary>
    private sealed class Fixture : IDisposable
    {
        public Fixture(IReadOnlyDictionary<string, (int, string)> answers, string? cachedConfigs = null, bool online = true)
        {
            // The server must exist first, because the client's settings need its address.
            Server = new LoopbackConfigServer(answers);
            // The callback runs while AdsGame is still being constructed, so it works with the
            // scene's runtime; the Game property is not set yet. The cache is written and both
            // handlers are attached here, before the first frame starts the fetch, or an early
            // result could be missed.
            Game = new AdsGame(scene =>
            {
                var runtime = scene.Runtime;
                if (cachedConfigs != null)
                    AdsGame.WriteCachedConfig(runtime.Options.DataFolder, cachedConfigs);
                var settings = new RemoteConfigSettings { Address = Server.BaseAddress, ApiKey = "test-key" };
                Service = new RemoteConfigService(settings, runtime.Options.DataFolder, runtime.Log, new HttpClient(), MainThreadQueue.Of(runtime), () => online);
                Service.FetchCompleted += response => Origins.Add(response.Origin);
                scene.AddService(Service);
                Manager = new SceneObject("RemoteConfigManager", scene: scene).AddComponent<RemoteConfigManager>();
                Manager.ConfigFetchedEvent += () => Applied++;
            });
        }

        public LoopbackConfigServer Server { get; }

        public AdsGame Game { get; }

        /// <summary>
        /// Filled by the scene callback during construction, so the null is gone by the time a test
        /// reads it.
        /// </summary>
        public RemoteConfigService Service { get; private set; } = null!;

        public RemoteConfigManager Manager { get; private set; } = null!;

        public List<ConfigOrigin> Origins { get; } = [];

        /// <summary>
        /// Counts only configurations that were applied; a fetch that obtained nothing adds to
        /// Origins but not here.
        /// </summary>
        public int Applied { get; private set; }

        public string[] Paths => Server.Requests.Select(request => request.Path).ToArray();

        /// <summary>
        /// Game time stands still during the wait, and the assertion fails after ten seconds of
        /// real time.
        /// </summary>
        public void WaitForFetch() => Assert.True(Game.RunPausedUntil(() => Origins.Count > 0));

        public void Dispose()
        {
            // The game, with the client that calls the server, goes before the server itself.
            Game.Dispose();
            Server.Dispose();
        }
    }

    /// <summary>
    /// A failed status, a body that is not JSON and a configs value that is not an object all count
    /// as no answer. The cache then steps in if there is one; otherwise the origin is Default,
    /// nothing is applied and the manager's delay stays 0.
    /// </summary>
    [Theory]
    [InlineData("a good answer", 200, FullAnswer, null, "Remote", 45f)]
    [InlineData("a failed fetch with a cache", 500, "{}", """{"TimerAdDelay":30}""", "Cached", 30f)]
    [InlineData("a failed fetch without a cache", 500, "{}", null, "Default", 0f)]
    [InlineData("a broken answer with a cache", 200, "<html>down</html>", """{"TimerAdDelay":30}""", "Cached", 30f)]
    [InlineData("a broken answer without a cache", 200, "<html>down</html>", null, "Default", 0f)]
    [InlineData("an answer without a configs object", 200, """{"configs":[1]}""", null, "Default", 0f)]
    public void AFetchIsAppliedFromTheServiceOrItsCacheAndIgnoredWhenNothingWasObtained(
        string situation, int status, string answer, string? cache, string origin, float timerAdDelay)
    {
        using var fixture = new Fixture(LoopbackConfigServer.Serving(status, answer), cache);
        fixture.WaitForFetch();
        fixture.Game.Host.RunFrames(1);

        Assert.Equal(Enum.Parse<ConfigOrigin>(origin), Assert.Single(fixture.Origins));
        Assert.True((origin == "Default" ? 0 : 1) == fixture.Applied, situation);
        Assert.Equal(timerAdDelay, fixture.Manager.TimerAdDelay);
        // Until a configuration arrives the ads manager keeps its own period.
        Assert.Equal(origin == "Default" ? AdsManager.DefaultTimerAdDelaySec : timerAdDelay, fixture.Game.Ads.TimerAdDelay);
    }

    /// <summary>
    /// Each case reaches the server with status 200 and is still turned down. The oversized one
    /// carries a valid delay of 45, but its padding alone is as long as the limit, so the whole
    /// body exceeds it; if it were used, the delay would read 45 and not the cached 30.
    /// </summary>
    public static TheoryData<string, Dictionary<string, (int, string)>, string> AnswersThatMustNotReplaceTheCache
    {
        get
        {
            var tokenWithLineBreak = LoopbackConfigServer.Serving(200, FullAnswer);
            // The raw string keeps the backslashes, so the line break appears only once the client
            // has parsed the JSON. In an Authorization header it would start another header line.
            // The configuration behind it is good, yet it is not used once the token is refused.
            tokenWithLineBreak["/v1/auth/anonymous"] = (200, """{"token":"abc\r\nX-Injected: 1"}""");
            return new()
            {
                { "a sign-in token with a line break", tokenWithLineBreak, "the sign-in token holds a line break" },
                { "an answer of wrong types only",
                    LoopbackConfigServer.Serving(200, """{"configs":{"TimerAd":"yes","TimerAdDelay":"soon","MinimalAdPeriod":null,"CrosspromoBundleJson":7}}"""),
                    "holds no usable value" },
                { "an empty configs object", LoopbackConfigServer.Serving(200, """{"configs":{}}"""), "holds no usable value" },
                { "an oversized answer",
                    LoopbackConfigServer.Serving(200, "{\"configs\":{\"TimerAdDelay\":45,\"Padding\":\"" + new string('x', RemoteConfigService.MaxAnswerBytes) + "\"}}"),
                    "the answer is larger than 1 MB" },
            };
        }
    }

    [Theory]
    [MemberData(nameof(AnswersThatMustNotReplaceTheCache))]
    public void An_unusable_answer_is_logged_and_the_last_good_cache_is_used_and_kept(string situation, Dictionary<string, (int, string)> answers, string logged)
    {
        const string cache = """{"TimerAdDelay":30}""";
        using var fixture = new Fixture(answers, cache);
        fixture.WaitForFetch();
        fixture.Game.Host.RunFrames(1);

        Assert.Equal(ConfigOrigin.Cached, Assert.Single(fixture.Origins));
        Assert.Equal(30f, fixture.Manager.TimerAdDelay);
        Assert.Contains(fixture.Game.Runtime.Log.Problems, line => line.Contains(logged));
        // Read again from disk, because a turned-down answer must not overwrite the last good one
        // either.
        var cacheFile = File.ReadAllText(Path.Combine(fixture.Game.DataFolder, RemoteConfigService.CacheFileName));
        Assert.True(cacheFile.Contains("\"TimerAdDelay\":30"), situation);
    }

    [Fact]
    public void A_good_answer_fills_every_setting_and_is_kept_for_the_next_start()
    {
        using var fixture = new Fixture(LoopbackConfigServer.Serving(200, FullAnswer));
        fixture.WaitForFetch();

        var manager = fixture.Manager;
        Assert.Equal((true, true, true, 45f, 60f), (manager.GameSceneStartAd, manager.AppStartAd, manager.TimerAd, manager.TimerAdDelay, manager.MinimalAdPeriod));
        // The nested object is handed on as JSON text, not as parsed values.
        Assert.Equal("""{"bundle":"x"}""", manager.CrosspromoBundleJson);
        // The file may appear later than the fetch is reported, so it is waited for. No cache was
        // written beforehand, which means its existence proves that the answer was stored.
        Assert.True(fixture.Game.RunPausedUntil(() => File.Exists(Path.Combine(fixture.Game.DataFolder, RemoteConfigService.CacheFileName))));
    }

    [Fact]
    public void A_missing_key_is_read_with_its_default()
    {
        using var fixture = new Fixture(LoopbackConfigServer.Serving(200, """{"configs":{"TimerAd":true}}"""));
        fixture.WaitForFetch();

        Assert.Equal(0f, fixture.Manager.TimerAdDelay);
        Assert.Equal("{}", fixture.Manager.CrosspromoBundleJson);
        // One usable value is enough for the answer to be applied, and the missing delay then
        // reaches the ads manager as 0. This differs from a fetch that obtained nothing, where the
        // ads manager keeps its own delay.
        Assert.Equal(0f, fixture.Game.Ads.TimerAdDelay);
        Assert.True(fixture.Game.Ads.IsTimerAds);
    }

    /// <summary>
    /// The flag only changes what the client believes; the loopback server answers in both cases.
    /// Offline, start and sign-in are left out, so the fetch carries no Authorization header but
    /// still has the API key, and its answer is applied.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "/v1/initialize", "/v1/auth/anonymous", "/v1/configs" })]
    [InlineData(false, new[] { "/v1/configs" })]
    public void OnlineTheClientStartsAndSignsInFirstOfflineItStillAsksForTheConfiguration(bool online, string[] paths)
    {
        using var fixture = new Fixture(LoopbackConfigServer.Serving(200, FullAnswer), online: online);
        fixture.WaitForFetch();

        Assert.Equal(paths, fixture.Paths);
        var fetch = fixture.Server.Requests.Last();
        Assert.Equal(online ? "Bearer player-token" : null, fetch.Authorization);
        Assert.Equal("test-key", fetch.ApiKey);
        using var body = JsonDocument.Parse(fetch.Body);
        Assert.Equal("{}", body.RootElement.GetProperty("user").GetRawText());
        Assert.Equal("{}", body.RootElement.GetProperty("app").GetRawText());
        Assert.Equal(1, fixture.Applied);
    }

    [Fact]
    public void A_failed_start_up_requests_no_fetch_and_changes_nothing()
    {
        var answers = LoopbackConfigServer.Serving(200, FullAnswer);
        answers["/v1/initialize"] = (503, "{}");
        using var fixture = new Fixture(answers);
        // No fetch completes in this case, so waiting for one would time out; the logged problem
        // marks the end of the start-up instead.
        Assert.True(fixture.Game.RunPausedUntil(() => fixture.Game.Runtime.Log.Problems.Any(line => line.Contains("start-up failed"))));
        // A few more frames give a mistaken sign-in or fetch the chance to show up in the request
        // list.
        fixture.Game.Host.RunFrames(5);

        Assert.Equal(["/v1/initialize"], fixture.Paths);
        Assert.Equal(0, fixture.Applied);
        // The logged problems must not contain the API key or the service address.
        Assert.DoesNotContain(fixture.Game.Runtime.Log.Problems, line => line.Contains("test-key") || line.Contains(fixture.Server.BaseAddress));
    }
}
