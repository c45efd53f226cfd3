using Curbside.Platform.Ads;

namespace Curbside.Game.Tests.Services;

/// <summary>An advert network the test drives by hand: it loads, closes and completes when told.</summary>
internal sealed class ScriptedAdProvider : IAdProvider
{
    private readonly bool[] _ready = new bool[2];
    private IAdEvents? _events;

    public bool Started => _events != null;

    public List<AdType> Shows { get; } = [];

    /// <summary>Every show reports a failure instead, as a broken advert would.</summary>
    public bool FailShows { get; set; }

    public void Start(IAdEvents events) => _events = events;

    public bool IsReady(AdType type) => _ready[(int)type];

    public void Show(AdType type)
    {
        _ready[(int)type] = false;
        if (FailShows)
        {
            _events!.FailedToShow(type, "scripted failure");
            return;
        }
        Shows.Add(type);
        _events!.Shown(type);
        _events.Impression(new AdInfo(type, "Scripted", "unit-" + type, 0.01, AdPriceAccuracy.Exact));
    }

    public void Load(AdType type)
    {
        _ready[(int)type] = true;
        _events!.Loaded(type);
    }

    public void CloseInterstitial() => _events!.Closed(AdType.Interstitial);

    public void CompleteRewarded() => _events!.Completed(AdType.Rewarded);
}
