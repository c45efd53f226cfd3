using System.Collections;
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Services;

/// <summary>
/// Free play's timed advert: counts the ads manager's timer period down and, when an interstitial
/// may show, puts a short on-screen countdown up and then asks for the <see cref="AdPlacement.Timer"/> advert.
/// </summary>
public sealed class AdsTimer : Component
{
    public const float DefaultNotificationShowTime = 3f;

    private bool _isActive;
    private float _timer;
    private bool _isUiRoutineActive;
    private Routine? _countdown;

    internal bool ActivateOnStart { get; set; }

    internal float NotificationShowTime { get; set; } = DefaultNotificationShowTime;

    /// <summary>True while a countdown is on screen.</summary>
    public bool IsCountingDown => _isUiRoutineActive;

    /// <summary>Seconds left until the next timer advert is due.</summary>
    public float TimeLeft => _timer;

    /// <summary>Starts counting from a full period.</summary>
    public void Activate()
    {
        _isActive = true;
        _isUiRoutineActive = false;
        StopRoutine(_countdown);
        _countdown = null;
        _timer = AdsManager.Instance?.TimerAdDelay ?? AdsManager.DefaultTimerAdDelaySec;
    }

    /// <summary>Stops counting and cancels a countdown on screen.</summary>
    public void Deactivate()
    {
        _isActive = false;
        _isUiRoutineActive = false;
        StopRoutine(_countdown);
        _countdown = null;
    }

    protected override void OnFirstFrame()
    {
        if (ActivateOnStart)
            Activate();
    }

    protected override void OnFrame()
    {
        if (!_isActive || AdsManager.Instance is not { IsTimerAds: true } ads)
            return;
        _timer -= Clock.DeltaTime;
        if (!Runtime.Options.DeveloperMode && ads.ReadyToShowInterstitial && !ads.IsTimerAdDisabled
            && _timer <= 0f && !_isUiRoutineActive)
        {
            _isUiRoutineActive = true;
            _countdown = StartRoutine(Countdown());
        }
    }

    private IEnumerator Countdown()
    {
        var t = NotificationShowTime;
        var block = GameServices.Find<IAdPanels>(Runtime.Scenes.Active)?.AdTimerBlock;
        block?.Show(WholeSeconds(t), t, fade: false);
        while (t > 0f)
        {
            t -= Clock.DeltaTime;
            yield return Wait.EndOfFrame;
            block?.SetText(WholeSeconds(t));
        }
        _isUiRoutineActive = false;
        _countdown = null;
        var ads = AdsManager.Instance;
        _timer = ads?.TimerAdDelay ?? AdsManager.DefaultTimerAdDelaySec;
        if (ads is { IsTimerAdDisabled: false, IsTimerAds: true })
            ads.ShowInterstitial(AdPlacement.Timer);
    }

    private static string WholeSeconds(float seconds) =>
        ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);
}
