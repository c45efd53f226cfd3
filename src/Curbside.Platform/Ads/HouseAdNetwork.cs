using Curbside.Engine.Core;

namespace Curbside.Platform.Ads;

/// <summary>
/// The game's own advert network: it "loads" one advert of each kind after the configured delay
/// (some loads fail, as set), shows it full screen in the window, and loads the next once it closes.
/// All its work happens on the main thread.
/// </summary>
public sealed class HouseAdNetwork : IAdProvider, IFrameService
{
    public const string NetworkName = "House";

    private static readonly AdType[] Types = [AdType.Interstitial, AdType.Rewarded];

    private readonly Runtime _runtime;
    private readonly HouseAdSettings _settings;
    private readonly Random _random;
    private readonly float[] _loadAt = [float.PositiveInfinity, float.PositiveInfinity];
    private readonly bool[] _ready = new bool[2];
    private IAdEvents? _events;
    private HouseAdView? _open;

    /// <param name="random">Draws the failed loads and the pictures; separate from the game's seeded source.</param>
    public HouseAdNetwork(Runtime runtime, HouseAdSettings settings, Random random)
    {
        _runtime = runtime;
        _settings = settings;
        _random = random;
    }

    public void Start(IAdEvents events)
    {
        _events = events;
        _runtime.FrameServices.Add(this);
        foreach (var type in Types)
            ScheduleLoad(type);
    }

    /// <summary>Nothing is ready while an advert is on screen: one at a time.</summary>
    public bool IsReady(AdType type) => _ready[(int)type] && _open is not { IsAlive: true };

    public void Show(AdType type)
    {
        if (!IsReady(type))
        {
            _events?.FailedToShow(type, "No house advert is loaded.");
            return;
        }
        _ready[(int)type] = false;
        var seconds = type == AdType.Interstitial ? _settings.InterstitialSeconds : _settings.RewardedSeconds;
        _open = HouseAdView.Open(_runtime.Scenes.Persistent, type, seconds, _random);
        _open.Completed += () => _events?.Completed(type);
        _open.Closed += () =>
        {
            _open = null;
            _events?.Closed(type);
            ScheduleLoad(type);
        };
        _events?.Shown(type);
        var revenue = _settings.RevenuePerImpression;
        var accuracy = revenue > 0 ? AdPriceAccuracy.Estimated : AdPriceAccuracy.Undisclosed;
        _events?.Impression(new AdInfo(type, NetworkName, UnitId(type), revenue, accuracy));
    }

    public void Tick(GameClock clock)
    {
        foreach (var type in Types)
        {
            var index = (int)type;
            if (clock.UnscaledTime < _loadAt[index])
                continue;
            _loadAt[index] = float.PositiveInfinity;
            if (_random.NextDouble() < _settings.FailureRate)
            {
                _runtime.Log.Info($"House {type} advert failed to load; trying again.");
                ScheduleLoad(type);
                continue;
            }
            _ready[index] = true;
            _events?.Loaded(type);
        }
    }

    private static string UnitId(AdType type) => type == AdType.Interstitial ? "house-interstitial" : "house-rewarded";

    private void ScheduleLoad(AdType type) => _loadAt[(int)type] = _runtime.Clock.UnscaledTime + _settings.LoadDelaySeconds;
}
