using Curbside.Engine.Core;
using Curbside.Platform.Ads;
using Curbside.Platform.Analytics;
using Curbside.Platform.RemoteConfig;
using Curbside.Platform.Threading;

namespace Curbside.Game.Services;

/// <summary>Creates the services that live for the whole run: analytics, adverts and the remote configuration client.</summary>
public static class AppServices
{
    /// <summary>Money the no-money rewarded advert grants.</summary>
    public const int NoMoneyReward = 500;

    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>Reads the service settings from the data folder; call once, before the first frame.</summary>
    public static void Create(Runtime runtime)
    {
        var dataFolder = runtime.Options.DataFolder;
        var persistent = runtime.Scenes.Persistent;

        var analytics = new SceneObject(nameof(AnalyticManager), scene: persistent).AddComponent<AnalyticManager>();
        analytics.Service = new AnalyticsService(dataFolder, AnalyticsSettings.Load(dataFolder, runtime.Log), runtime.Log, Http);

        persistent.AddService(new RemoteConfigService(RemoteConfigSettings.Load(dataFolder, runtime.Log), dataFolder, runtime.Log,
            Http, MainThreadQueue.Of(runtime)));

        var adSettings = HouseAdSettings.Load(dataFolder, runtime.Log);
        var ads = new SceneObject(nameof(AdsManager), scene: persistent).AddComponent<AdsManager>();
        // The authored flags; the remote configuration replaces them once it arrives. The desktop
        // game shows no timer adverts unless the remote configuration switches them on: an advert
        // on a clock cuts into whatever the player is doing at the wheel.
        ads.ShowTimerAd = false;
        ads.AuthoredMoneyReward = NoMoneyReward;
        ads.UseNetwork(new HouseAdNetwork(runtime, adSettings, new Random()), new AdMediationSettings { ManagerIds = [adSettings.ManagerId] });
    }
}
