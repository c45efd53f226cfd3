using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Core;
using Curbside.Game.Services;
using Curbside.Platform.Ads;
using Curbside.Platform.RemoteConfig;
using Curbside.Platform.Threading;

namespace Curbside.Game.Tests.Services;

/// <summary>
/// A headless game with the app-wide ads and analytics managers on a scripted network, a tenth of
/// a second per frame so minutes of pacing pass quickly. The scene is built by the test.
/// </summary>
internal sealed class AdsGame : IDisposable
{
    public const float FrameTime = 0.1f;

    private readonly bool _keepFolder;

    public AdsGame(Action<Scene>? build = null, bool developerMode = false, bool consented = true, string? dataFolder = null,
        Action<AdsManager>? author = null, Func<Runtime, IAdProvider>? network = null)
    {
        _keepFolder = dataFolder != null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new RuntimeOptions { DataFolder = DataFolder, Seed = 7, EchoLogToConsole = false, DeveloperMode = developerMode }, FrameTime);
        if (consented)
            PlayerData.IsPolicyPanelShown = true;
        var persistent = Runtime.Scenes.Persistent;
        new SceneObject("AnalyticManager", scene: persistent).AddComponent<AnalyticManager>().Service = Analytics;
        Ads = new SceneObject("AdsManager", scene: persistent).AddComponent<AdsManager>();
        Ads.UseNetwork(network?.Invoke(Runtime) ?? Provider, MediationSettings);
        author?.Invoke(Ads);
        Runtime.Scenes.Register("Test", 0, scene => build?.Invoke(scene));
        Runtime.Scenes.LoadNow("Test");
        Host.RunFrames(1);
    }

    public string DataFolder { get; }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public ScriptedAdProvider Provider { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public AdsManager Ads { get; }

    public AdMediationSettings MediationSettings { get; } = new() { ManagerIds = ["test"] };

    /// <summary>
    /// Puts a remote configuration client without a service into the scene, with the given
    /// "configs" object as its last good answer, and the manager that fetches on the first frame.
    /// </summary>
    public static RemoteConfigService AddCachedRemoteConfig(Scene scene, string configs)
    {
        var runtime = scene.Runtime;
        WriteCachedConfig(runtime.Options.DataFolder, configs);
        var service = new RemoteConfigService(new RemoteConfigSettings(), runtime.Options.DataFolder, runtime.Log, new HttpClient(), MainThreadQueue.Of(runtime));
        scene.AddService(service);
        new SceneObject("RemoteConfigManager", scene: scene).AddComponent<RemoteConfigManager>();
        return service;
    }

    public static void WriteCachedConfig(string dataFolder, string configs) =>
        File.WriteAllText(Path.Combine(dataFolder, RemoteConfigService.CacheFileName), "{\"configs\":" + configs + "}");

    /// <summary>
    /// Runs frames, with game time stopped, until background work has come back and the condition
    /// holds; false after ten seconds of real time.
    /// </summary>
    public bool RunPausedUntil(Func<bool> condition)
    {
        var scale = Runtime.Clock.TimeScale;
        Runtime.Clock.TimeScale = 0f;
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        try
        {
            while (!condition())
            {
                if (DateTime.UtcNow > deadline)
                    return false;
                Thread.Sleep(2);
                Host.RunFrames(1);
            }
            return true;
        }
        finally
        {
            Runtime.Clock.TimeScale = scale;
        }
    }

    /// <summary>Loads an advert and lets its callback arrive on the main thread.</summary>
    public void Load(AdType type)
    {
        Provider.Load(type);
        Host.RunFrames(1);
    }

    public void CloseInterstitial()
    {
        Provider.CloseInterstitial();
        Host.RunFrames(1);
    }

    public void Wait(float seconds) => Host.RunFrames((int)MathF.Round(seconds / FrameTime));

    public void Dispose()
    {
        Host.Dispose();
        if (_keepFolder)
            return;
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
