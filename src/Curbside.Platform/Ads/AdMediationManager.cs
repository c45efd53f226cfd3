/*
 * Passes advert requests to one IAdProvider and turns the callbacks it makes through IAdEvents
 * into public events, chosen by advert kind. Initialize has to come first: until then IsReady
 * answers false and Show ends in a failure event. Every callback goes through Deliver, which
 * either queues the event for the main thread or raises it at once.
 */
using Curbside.Platform.Threading;

namespace Curbside.Platform.Ads;

/// <summary>
/// The game's handle on advert mediation: readiness and showing per advert kind, and the
/// callbacks of the network behind it, handed over on the main thread when the settings ask.
/// </summary>
public sealed class AdMediationManager : IAdEvents
{
    private readonly AdMediationSettings _settings;
    private readonly IAdProvider _provider;
    private readonly MainThreadQueue _mainThread;
    private bool _initialized;

    public AdMediationManager(string managerId, AdMediationSettings settings, IAdProvider provider, MainThreadQueue mainThread)
    {
        ManagerId = managerId;
        _settings = settings;
        _provider = provider;
        _mainThread = mainThread;
    }

    public string ManagerId { get; }

    public event Action<AdType>? InterstitialLoaded;
    public event Action<AdType>? RewardedLoaded;
    public event Action<AdInfo>? InterstitialImpression;
    public event Action<AdInfo>? RewardedImpression;
    public event Action? InterstitialShown;
    public event Action<string>? InterstitialFailedToShow;
    public event Action? InterstitialClosed;
    public event Action? RewardedShown;
    public event Action<string>? RewardedFailedToShow;
    public event Action? RewardedCompleted;

    /// <summary>Starts the network; later calls change nothing.</summary>
    public void Initialize()
    {
        if (_initialized)
            return;
        // Set before Start, so a callback raised while the provider is starting can already use
        // IsReady, and a nested Initialize call does not start it twice.
        _initialized = true;
        _provider.Start(this);
    }

    public bool IsReady(AdType type) => _initialized && _provider.IsReady(type);

    /// <summary>Shows a loaded advert; without one the failure callback follows.</summary>
    public void Show(AdType type)
    {
        if (IsReady(type))
            _provider.Show(type);
        else
            ((IAdEvents)this).FailedToShow(type, "No advert is loaded.");
    }

    /// <summary>
    /// The event is read inside the lambda, so a queued callback reaches whoever is subscribed when
    /// it runs, not when it was posted.
    /// </summary>
    void IAdEvents.Loaded(AdType type) =>
        Deliver(() => (type == AdType.Interstitial ? InterstitialLoaded : RewardedLoaded)?.Invoke(type));

    void IAdEvents.Shown(AdType type) =>
        Deliver(() => (type == AdType.Interstitial ? InterstitialShown : RewardedShown)?.Invoke());

    void IAdEvents.FailedToShow(AdType type, string error) =>
        Deliver(() => (type == AdType.Interstitial ? InterstitialFailedToShow : RewardedFailedToShow)?.Invoke(error));

    /// <summary>
    /// Only interstitials announce closing; a rewarded advert's close is dropped here.
    /// </summary>
    void IAdEvents.Closed(AdType type)
    {
        if (type == AdType.Interstitial)
            Deliver(() => InterstitialClosed?.Invoke());
    }

    void IAdEvents.Completed(AdType type)
    {
        if (type == AdType.Rewarded)
            Deliver(() => RewardedCompleted?.Invoke());
    }

    void IAdEvents.Impression(AdInfo info) =>
        Deliver(() => (info.AdType == AdType.Interstitial ? InterstitialImpression : RewardedImpression)?.Invoke(info));

    /// <summary>
    /// The setting is read per callback, so a change applies from the next one. When it is off, a
    /// failed Show raises its event before returning, on the caller's thread.
    /// </summary>
    private void Deliver(Action callback)
    {
        if (_settings.InvokeEventsOnMainThread)
            _mainThread.Post(callback);
        else
            callback();
    }
}
