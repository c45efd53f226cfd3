using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Platform.RemoteConfig;

namespace Curbside.Game.Services;

/// <summary>
/// Fetches the remotely tuned advert settings once per start of its scene and announces them
/// with <see cref="ConfigFetchedEvent"/>; the ads manager copies them into its pacing. The
/// start-up is asynchronous and carries on in the game loop after each wait.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    public const string GameSceneStartAdKey = "GameSceneStartAd";
    public const string AppStartAdKey = "AppStartAd";
    public const string TimerAdKey = "TimerAd";
    public const string TimerAdDelayKey = "TimerAdDelay";
    public const string MinimalAdPeriodKey = "MinimalAdPeriod";
    public const string CrosspromoBundleJsonKey = "CrosspromoBundleJson";

    // The fetch carries a user and an app record; the game fills in neither.
    private static readonly IReadOnlyDictionary<string, string> UserAttributes = new Dictionary<string, string>();
    private static readonly IReadOnlyDictionary<string, string> AppAttributes = new Dictionary<string, string>();

    private RemoteConfigService? _service;

    public static RemoteConfigManager? Instance { get; private set; }

    /// <summary>Raised after every applied configuration.</summary>
    public event Action? ConfigFetchedEvent;

    public bool GameSceneStartAd { get; private set; }

    public bool AppStartAd { get; private set; }

    public bool TimerAd { get; private set; }

    public float TimerAdDelay { get; private set; }

    public float MinimalAdPeriod { get; private set; }

    public string? CrosspromoBundleJson { get; private set; }

    protected override void OnCreated() => Instance = this;

    protected override void OnFirstFrame()
    {
        _service = GameServices.Find<RemoteConfigService>(SceneObject.Scene);
        if (_service == null)
        {
            Log.Warning("No remote configuration client is set up; the advert settings keep their defaults.");
            return;
        }
        _ = StartUpAsync(_service);
    }

    protected override void OnDestroyed()
    {
        if (_service != null)
            _service.FetchCompleted -= ApplyRemoteSettings;
        if (Instance == this)
            Instance = null;
    }

    private async Task StartUpAsync(RemoteConfigService service)
    {
        if (service.IsInternetReachable())
        {
            try
            {
                await service.InitializeAsync();
                if (!IsAlive)
                    return;
                if (!service.IsSignedIn)
                    await service.SignInAnonymouslyAsync();
            }
            catch (RemoteConfigException problem)
            {
                Log.Warning($"Remote configuration start-up failed ({problem.Message}); the advert settings stay as they are.");
                return;
            }
            if (!IsAlive)
                return;
        }
        service.FetchCompleted += ApplyRemoteSettings;
        service.FetchConfigs(UserAttributes, AppAttributes, HasAnyGoodValue);
    }

    /// <summary>An answer is worth applying and caching when at least one advert setting reads as its type.</summary>
    private static bool HasAnyGoodValue(RuntimeConfig config) =>
        config.TryGetBool(GameSceneStartAdKey, out _) || config.TryGetBool(AppStartAdKey, out _) || config.TryGetBool(TimerAdKey, out _)
        || config.TryGetFloat(TimerAdDelayKey, out _) || config.TryGetFloat(MinimalAdPeriodKey, out _)
        || config.TryGetJson(CrosspromoBundleJsonKey, out _);

    private void ApplyRemoteSettings(ConfigResponse response)
    {
        if (response.Origin == ConfigOrigin.Default)
            return;
        var config = response.Config;
        GameSceneStartAd = config.GetBool(GameSceneStartAdKey, false);
        AppStartAd = config.GetBool(AppStartAdKey, false);
        TimerAd = config.GetBool(TimerAdKey, false);
        TimerAdDelay = config.GetFloat(TimerAdDelayKey, 0f);
        MinimalAdPeriod = config.GetFloat(MinimalAdPeriodKey, 0f);
        CrosspromoBundleJson = config.GetJson(CrosspromoBundleJsonKey, "{}");
        ConfigFetchedEvent?.Invoke();
    }
}
