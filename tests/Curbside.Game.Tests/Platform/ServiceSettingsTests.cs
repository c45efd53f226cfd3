/*
 * Checks how the advert, analytics and remote configuration settings are read from JSON files, and
 * what is logged when a file or value is unusable. A test writes a file into its own temporary
 * folder, calls the Load methods on that folder and compares the settings and the log's problems.
 * Bad input must never throw: it ends in defaults and a logged line. The last test goes further
 * and reads typed values from a cached configuration through the running service.
 */
using Curbside.Engine.Core;
using Curbside.Platform.Ads;
using Curbside.Platform.Analytics;
using Curbside.Platform.RemoteConfig;

namespace Curbside.Game.Tests.Platform;

public sealed class ServiceSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the random name gives each
    /// case an empty folder and tests running side by side cannot see one another's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
    private readonly Log _log = new(echoToConsole: false);

    public ServiceSettingsTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(HouseAdSettings.FileName)]
    [InlineData(AnalyticsSettings.FileName)]
    [InlineData(RemoteConfigSettings.FileName)]
    public void A_broken_settings_file_is_logged_once_and_the_game_starts_offline(string fileName)
    {
        // The text stops in the middle of a string, so it cannot be parsed. Only one of the three
        // files exists, yet all three are loaded: a single problem in the log means that the two
        // missing files are accepted silently.
        File.WriteAllText(Path.Combine(_folder, fileName), """{"Address": "http://sec""");

        var ads = HouseAdSettings.Load(_folder, _log);
        var analytics = AnalyticsSettings.Load(_folder, _log);
        var remote = RemoteConfigSettings.Load(_folder, _log);

        Assert.Single(_log.Problems);
        // The broken content must stay out of the log, as a settings file can hold keys.
        Assert.DoesNotContain("http://sec", _log.Problems[0]);
        Assert.Equal(new HouseAdSettings().LoadDelaySeconds, ads.LoadDelaySeconds);
        Assert.False(analytics.HasEndpoint);
        Assert.False(remote.HasAddress);
    }

    [Fact]
    public void Advert_settings_are_read()
    {
        // The failure rate of 1 and the rewarded length of 0 sit right on the ends of their
        // ranges, so this also shows that the limits themselves are allowed. ManagerId is not
        // written and has to take its default.
        File.WriteAllText(Path.Combine(_folder, HouseAdSettings.FileName), """{"LoadDelaySeconds":4,"FailureRate":1,"RevenuePerImpression":0.5,"RewardedSeconds":0}""");

        var settings = HouseAdSettings.Load(_folder, _log);

        Assert.Equal((4f, 1f, 0.5, 0f, HouseAdSettings.DefaultManagerId),
            (settings.LoadDelaySeconds, settings.FailureRate, settings.RevenuePerImpression, settings.RewardedSeconds, settings.ManagerId));
        Assert.Empty(_log.Problems);
    }

    /// <summary>
    /// 1e39 is too large for a float and 1e400 even for a double, so these two check that overflow
    /// is treated like any other value out of range. The logged line quotes the number as it was
    /// written, not as it was parsed.
    /// </summary>
    [Theory]
    [InlineData("InterstitialSeconds", "1e39", 5f, "outside 0 to 120; using 5.")]
    [InlineData("InterstitialSeconds", "1e400", 5f, "outside 0 to 120; using 5.")]
    [InlineData("RewardedSeconds", "-1", 10f, "outside 0 to 120; using 10.")]
    [InlineData("LoadDelaySeconds", "86400", 2f, "outside 0 to 120; using 2.")]
    [InlineData("FailureRate", "3", 0f, "outside 0 to 1; using 0.")]
    [InlineData("RevenuePerImpression", "1e308", 0.004f, "outside 0 to 10; using 0.004.")]
    public void An_advert_number_out_of_its_range_is_logged_and_takes_its_default(string name, string written, float expected, string logged)
    {
        var path = Path.Combine(_folder, HouseAdSettings.FileName);
        File.WriteAllText(path, $$"""{"{{name}}":{{written}}}""");

        var settings = HouseAdSettings.Load(_folder, _log);

        // The revenue is a double and the others are floats; the cast in the last arm lets one
        // expected column serve them all.
        var read = name switch
        {
            "InterstitialSeconds" => settings.InterstitialSeconds,
            "RewardedSeconds" => settings.RewardedSeconds,
            "LoadDelaySeconds" => settings.LoadDelaySeconds,
            "FailureRate" => settings.FailureRate,
            _ => (float)settings.RevenuePerImpression,
        };
        Assert.Equal(expected, read);
        Assert.EndsWith($"[warning] Advert setting {name} in {path} is {written}, {logged}", Assert.Single(_log.Problems));
    }

    [Fact]
    public void The_environment_overrides_the_file()
    {
        File.WriteAllText(Path.Combine(_folder, RemoteConfigSettings.FileName), """{"Address":"http://file.example","ApiKey":"file-key"}""");
        Environment.SetEnvironmentVariable(RemoteConfigSettings.AddressVariable, "https://env.example/base");
        try
        {
            var settings = RemoteConfigSettings.Load(_folder, _log);

            // The path in the variable's address is kept and the operation is added after it,
            // while the key, which has no override here, still comes from the file.
            Assert.Equal(new Uri("https://env.example/base/v1/configs"), settings.Operation(RemoteConfigService.ConfigsPath));
            Assert.Equal("file-key", settings.ApiKey);
        }
        finally
        {
            // Environment variables belong to the whole process, so a value left behind would
            // reach later tests; setting null removes it even when an assertion fails.
            Environment.SetEnvironmentVariable(RemoteConfigSettings.AddressVariable, null);
        }
    }

    [Theory]
    [InlineData(RemoteConfigSettings.FileName, "Address", "abc\r\nX-Injected: 1")]
    [InlineData(RemoteConfigSettings.FileName, "Address", "abc\n")]
    [InlineData(AnalyticsSettings.FileName, "Endpoint", "abc\r\nX-Injected: 1")]
    [InlineData(AnalyticsSettings.FileName, "Endpoint", "tab\tkey")]
    public void A_key_that_would_break_its_header_is_refused_with_one_line(string fileName, string addressName, string key)
    {
        // The serializer escapes the control characters, so the file is valid JSON and the loader
        // receives the key with its real line break or tab.
        File.WriteAllText(Path.Combine(_folder, fileName),
            System.Text.Json.JsonSerializer.Serialize(new Dictionary<string, string> { [addressName] = "http://service.example/collect", ["ApiKey"] = key }));

        var remote = RemoteConfigSettings.Load(_folder, _log);
        var analytics = AnalyticsSettings.Load(_folder, _log);

        // Refusing the key also empties the address, so the service ends up switched off instead
        // of being called without its key.
        Assert.Equal(("", ""), fileName == RemoteConfigSettings.FileName ? (remote.Address, remote.ApiKey) : (analytics.Endpoint, analytics.ApiKey));
        var line = Assert.Single(_log.Problems);
        Assert.Contains("the API key holds a line break or another character a request header cannot carry, so it is refused", line);
        // Trimmed so that "abc\n" is searched for as "abc"; with the line break kept, a message
        // that printed only the visible part of the key would pass.
        Assert.DoesNotContain(key.Trim(), line);
    }

    /// <summary>
    /// In the first row all three values have the wrong type, which gives three defaults and three
    /// warnings. In the second the bundle is a string that itself holds JSON, and GetJson returns
    /// the inner text.
    /// </summary>
    [Theory]
    [InlineData("""{"TimerAd":"yes","TimerAdDelay":"soon","CrosspromoBundleJson":7}""", false, 0f, "{}", 3)]
    [InlineData("""{"TimerAd":true,"TimerAdDelay":12.5,"CrosspromoBundleJson":"{\"en\":1}"}""", true, 12.5f, """{"en":1}""", 0)]
    public void Typed_reads_give_the_default_for_a_value_of_the_wrong_type(string configs, bool timerAd, float delay, string bundle, int warnings)
    {
        using var game = TestGame.Start();
        Services.AdsGame.WriteCachedConfig(game.DataFolder, configs);
        // The settings carry no address, so the answer has to come from the cached file written
        // above.
        var service = new RemoteConfigService(new RemoteConfigSettings(), game.DataFolder, game.Runtime.Log, new HttpClient(),
            Curbside.Platform.Threading.MainThreadQueue.Of(game.Runtime));
        ConfigResponse? response = null;
        service.FetchCompleted += fetched => response = fetched;
        service.FetchConfigs(new Dictionary<string, string>(), new Dictionary<string, string>());
        // RunUntil turns the game loop, which delivers the completed fetch, and the 1 ms sleep
        // gives work on other threads real time to finish between checks.
        Assert.True(game.Host.RunUntil(() => { Thread.Sleep(1); return response != null; }));

        var config = response!.Config;
        Assert.Equal(ConfigOrigin.Cached, response.Origin);
        Assert.Equal((timerAd, delay, bundle), (config.GetBool("TimerAd"), config.GetFloat("TimerAdDelay"), config.GetJson("CrosspromoBundleJson")));
        Assert.Equal(warnings, game.Runtime.Log.Problems.Count);
        Assert.Same(config, service.AppConfig);
    }
}
