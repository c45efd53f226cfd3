/*
 * Takes each advert request through the same steps: pay the requester at once when adverts are
 * switched off, otherwise check readiness, remember requester and placement, show, and restart the
 * pacing. The outcome arrives later through the handlers attached in Initialize, which pay or
 * forget the one remembered requester. UseNetwork has to run before the first frame, since that
 * frame may go straight on to Initialize; if the policies were not accepted earlier, Initialize
 * waits for the consent callback. Each fetched remote configuration overwrites the authored flags
 * and the pacing rule.
 */
using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Core;
using Curbside.Platform.Ads;
using Curbside.Platform.Threading;

namespace Curbside.Game.Services;

/// <summary>
/// The single gateway to full-screen adverts: interstitials and rewarded videos by placement,
/// the minimal period between adverts, the app start and game scene start adverts, the advert
/// after every second taxi order, the one-time consent screen before the network starts, and the
/// analytics of every request, show and paid impression. Lives for the whole run, once.
/// </summary>
public sealed class AdsManager : Component
{
    public const float DefaultTimerAdDelaySec = 120f;
    public const string Currency = "USD";

    private int _moneyReward;
    private bool _showAppStartAd;
    private bool _showGameSceneStartAd;
    private bool _showTimerAd;
    private float _timerAdShowDelaySec = DefaultTimerAdDelaySec;
    private AdPacingRule _pacing = AdPacingRule.Default;
    private IAdProvider? _provider;
    private AdMediationSettings _mediationSettings = new();
    private AdMediationManager? _manager;
    /// <summary>
    /// One slot serves both interstitial and rewarded requests, so a newer request replaces the
    /// requester stored before it.
    /// </summary>
    private IShowAd? _requester;
    private bool _isStartAdShown;
    // Game time from which the pacing lets the next advert show.
    private float _nextAdTime;
    /// <summary>
    /// Kept from the request until the shown handler runs: that event brings no placement, and the
    /// Shown report has to name the same one as the Requested report.
    /// </summary>
    private AdPlacement _requestedInterstitialPlacement;
    private AdPlacement _requestedRewardedPlacement;
    /// <summary>
    /// Set on the first pass through Initialize, even when no network is set up, so the handlers
    /// are never attached twice.
    /// </summary>
    private bool _isInit;
    private int _taxiOrderCounter;
    private RemoteConfigManager? _remoteConfig;

    public static AdsManager? Instance { get; private set; }

    /// <summary>Once, when the first advert of any kind has loaded (at once in the authoring environment).</summary>
    public event Action? AdsLoadedEvent;

    public event Action? InterstitialAdFailedToShow;

    public event Action? InterstitialAdClosed;

    /// <summary>An interstitial was asked for but cannot show now; its requester gets nothing.</summary>
    public event Action? InterstitialAdNotReady;

    public bool IsLoaded { get; private set; }

    /// <summary>Set while a cutscene plays: timer adverts wait.</summary>
    public bool IsTimerAdDisabled { get; set; }

    public int MoneyReward => _moneyReward;

    public bool IsTimerAds => _showTimerAd;

    public float TimerAdDelay => _timerAdShowDelaySec;

    /// <summary>
    /// With the default period of 110 seconds, an advert shown at 40 blocks the next until 150, and
    /// exactly 150 passes. The answer stays false while no mediation manager exists, which is the
    /// whole run in the authoring environment.
    /// </summary>
    public bool ReadyToShowInterstitial => AdPacingRule.MayShow(Clock.Time, _nextAdTime) && _manager != null && _manager.IsReady(AdType.Interstitial);

    /// <summary>Development switch: adverts off, every requester rewarded at once.</summary>
    internal bool SkipAds { get; set; }

    internal int AuthoredMoneyReward
    {
        set => _moneyReward = value;
    }

    internal bool ShowAppStartAd
    {
        set => _showAppStartAd = value;
    }

    internal bool ShowGameSceneStartAd
    {
        set => _showGameSceneStartAd = value;
    }

    internal bool ShowTimerAd
    {
        set => _showTimerAd = value;
    }

    /// <summary>The advert network and the mediation settings; set by start-up before the first frame.</summary>
    internal void UseNetwork(IAdProvider provider, AdMediationSettings settings)
    {
        // Only stored here; Initialize reads both when it builds the manager, so a later call does
        // not reach a manager already built.
        _provider = provider;
        _mediationSettings = settings;
    }

    private bool IsAuthoringEnvironment => Runtime.Options.DeveloperMode;

    private bool AdsSwitchedOff => IsAuthoringEnvironment || SkipAds;

    public void ShowInterstitial(AdPlacement adPlacement, IShowAd? requester = null)
    {
        // Comes before the readiness check because no manager may exist here; the requester is
        // paid without touching the pacing or analytics.
        if (AdsSwitchedOff)
        {
            Log.Info($"AD Interstitial. Placement '{adPlacement}'.");
            requester?.OnAdShown();
            return;
        }
        if (ReadyToShowInterstitial)
        {
            // Requester and placement are stored before Show, so they are in place whenever a
            // shown, closed or failed handler runs, even during the call itself.
            _requester = requester;
            _requestedInterstitialPlacement = adPlacement;
            _manager!.Show(AdType.Interstitial);
            // The period counts from the call to Show, not from the moment the player closes the
            // advert.
            RestartPacing();
            AnalyticManager.Instance?.ReportAdEvent(AdType.Interstitial, adPlacement, AdEventType.Requested);
            return;
        }
        _requester = null;
        InterstitialAdNotReady?.Invoke();
    }

    /// <summary>Waits the given seconds of game time, then asks for an interstitial without a requester.</summary>
    public void ShowInterstitial(AdPlacement placement, float delaySec) => StartRoutine(ShowLater(placement, delaySec));

    /// <summary>Rewarded videos ignore the pacing but restart it when they show.</summary>
    public void ShowRewardedVideo(IShowAd? requester, AdPlacement placement)
    {
        if (AdsSwitchedOff)
        {
            Log.Info($"AD Rewarded. Placement '{placement}'.");
            requester?.OnAdShown();
            return;
        }
        _requester = requester;
        _requestedRewardedPlacement = placement;
        if (_manager != null && _manager.IsReady(AdType.Rewarded))
        {
            _manager.Show(AdType.Rewarded);
            RestartPacing();
        }
        AnalyticManager.Instance?.ReportAdEvent(AdType.Rewarded, placement, AdEventType.Requested);
    }

    public void ShowGameSceneStartInterstitial()
    {
        if (_showGameSceneStartAd)
            ShowInterstitial(AdPlacement.GameSceneStart);
    }

    public void ShowTimerInterstitial()
    {
        if (!IsTimerAdDisabled && _showTimerAd)
            ShowInterstitial(AdPlacement.Timer);
    }

    /// <summary>Every second completed taxi order of the run brings an advert.</summary>
    public void OnTaxiOrderComplete()
    {
        // Counting first makes the first order number 1: 1 % 2 leaves 1 and asks for nothing, 2 %
        // 2 leaves 0 and asks for an advert, as does order 4. The count moves on even if that
        // advert cannot show.
        _taxiOrderCounter++;
        if (AdPacingRule.RideBringsAdvert(_taxiOrderCounter))
            ShowInterstitial(AdPlacement.TaxiOrderProceed);
    }

    public void OnWarehouseOrderComplete() => ShowInterstitial(AdPlacement.WarehouseOrderComplete);

    protected override void OnCreated()
    {
        // A later copy gets false and is destroyed, so Instance keeps pointing at the first one.
        if (AppLifetime.Claim(this, Instance))
            Instance = this;
    }

    protected override void OnFirstFrame()
    {
        // A copy that lost the claim must not subscribe or start a second mediation manager.
        if (Instance != this)
            return;
        // Kept in a field so that OnDestroyed unsubscribes from this same object, whatever
        // RemoteConfigManager.Instance holds by then.
        _remoteConfig = RemoteConfigManager.Instance;
        if (_remoteConfig != null)
            _remoteConfig.ConfigFetchedEvent += OnConfigsFetchedEvent;
        // Nothing will ever load here, so loading is announced by hand for those waiting on
        // AdsLoadedEvent.
        if (IsAuthoringEnvironment)
        {
            MarkLoaded();
            return;
        }
        _mediationSettings.InvokeEventsOnMainThread = true;
        // A missing panel gives null and a panel that declines gives false; both differ from true
        // and lead to the warning. Only true leaves the start to OnConsentGranted.
        if (PlayerData.IsPolicyPanelShown)
            Initialize();
        else if (GameServices.Find<IAdPanels>(Runtime.Scenes.Active)?.ShowConsent(OnConsentGranted) != true)
            Log.Warning("The scene has no consent panel; adverts wait until the player has accepted the policies.");
    }

    protected override void OnDestroyed()
    {
        if (Instance != this)
            return;
        Instance = null;
        if (_remoteConfig != null)
            _remoteConfig.ConfigFetchedEvent -= OnConfigsFetchedEvent;
    }

    private void RestartPacing() => _nextAdTime = _pacing.NextAllowedAfter(Clock.Time);

    private IEnumerator ShowLater(AdPlacement placement, float delaySec)
    {
        yield return Wait.Seconds(delaySec);
        ShowInterstitial(placement);
    }

    private void OnConsentGranted()
    {
        // Has to be set before Initialize, which hands these settings to the new manager.
        _mediationSettings.UserConsent = AdConsentStatus.Accepted;
        Initialize();
    }

    private void Initialize()
    {
        if (_isInit)
            return;
        _isInit = true;
        if (_provider == null)
        {
            Log.Warning("No advert network is set up; no advert will show in this run.");
            return;
        }
        // Only the first configured id is used; an empty list falls back to the house default.
        var managerId = _mediationSettings.ManagerIds.Count > 0 ? _mediationSettings.ManagerIds[0] : HouseAdSettings.DefaultManagerId;
        _manager = new AdMediationManager(managerId, _mediationSettings, _provider, MainThreadQueue.Of(Runtime));
        _manager.Initialize();
        _manager.InterstitialLoaded += OnAdLoadedEvent;
        _manager.RewardedLoaded += OnAdLoadedEvent;
        _manager.InterstitialImpression += ReportImpression;
        _manager.RewardedImpression += ReportImpression;
        _manager.InterstitialShown += () => AnalyticManager.Instance?.ReportAdEvent(AdType.Interstitial, _requestedInterstitialPlacement, AdEventType.Shown);
        // A failed interstitial pays nobody: listeners are told first, then the requester is
        // forgotten so a later close cannot reward it.
        _manager.InterstitialFailedToShow += _ =>
        {
            InterstitialAdFailedToShow?.Invoke();
            _requester = null;
        };
        // Listeners hear of the close before the requester gets its reward.
        _manager.InterstitialClosed += () =>
        {
            InterstitialAdClosed?.Invoke();
            RewardWaitingRequester();
        };
        _manager.RewardedShown += () => AnalyticManager.Instance?.ReportAdEvent(AdType.Rewarded, _requestedRewardedPlacement, AdEventType.Shown);
        _manager.RewardedFailedToShow += _ => _requester = null;
        _manager.RewardedCompleted += RewardWaitingRequester;
    }

    private void RewardWaitingRequester()
    {
        // The slot is emptied before the call, so a requester that asks for another advert inside
        // OnAdShown keeps its new place, and one request is not paid twice.
        var requester = _requester;
        _requester = null;
        requester?.OnAdShown();
    }

    private void OnAdLoadedEvent(AdType type)
    {
        if (!IsLoaded)
            MarkLoaded();
        if (_showAppStartAd && !_isStartAdShown)
        {
            // Set before asking, so later load events do not ask for the start advert again.
            _isStartAdShown = true;
            ShowInterstitial(AdPlacement.AppStart);
        }
    }

    private void MarkLoaded()
    {
        IsLoaded = true;
        AdsLoadedEvent?.Invoke();
    }

    private static void ReportImpression(AdInfo info)
    {
        // Without a disclosed price there is no revenue figure to report, so the impression is
        // skipped.
        if (info.PriceAccuracy == AdPriceAccuracy.Undisclosed)
            return;
        AnalyticManager.Instance?.ReportAdImpressionEvent(info.Revenue, Currency, info.AdType.ToString(), info.NetworkName,
            info.AdUnitIdentifier, "", info.PriceAccuracy.ToString());
    }

    private void OnConfigsFetchedEvent()
    {
        if (_remoteConfig is not { } remote)
            return;
        _showAppStartAd = remote.AppStartAd;
        _showGameSceneStartAd = remote.GameSceneStartAd;
        _showTimerAd = remote.TimerAd;
        _timerAdShowDelaySec = remote.TimerAdDelay;
        // The new period applies from the next restart of the pacing; a time already in
        // _nextAdTime stays. An advert shown at 40 under 110 seconds still blocks until 150 if a
        // period of 60 arrives at 50.
        _pacing = new AdPacingRule(remote.MinimalAdPeriod);
    }
}
