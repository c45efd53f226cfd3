using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Localisation;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>
/// The experience block of the result panel: the level bar climbs through every level the
/// delivery gained, the prize bar empties towards the prize car, and reaching the prize level
/// gives the car once. It runs on real time, as the game is paused under it.
/// </summary>
public sealed class WarehouseOrderLevelUI : Component
{
    /// <summary>The prize car's id.</summary>
    public const string PrizeCarId = "Zizuzod";

    public const string PrizeUnlockedEvent = "ZizuzodUnlocked";

    public const float DefaultAnimationSeconds = 2f;

    public const int DefaultPrizeLevel = 10;

    private LevelBarAnimation? _animation;
    private float _elapsed;
    private int _startExpTotal;
    private bool _isPrizeActive;
    private bool _isPrizeReceived;

    /// <summary>Raised when the block hides, so the money block can follow.</summary>
    public event Action? HideEvent;

    /// <summary>Seconds of the level climb, and again of the prize bar's move.</summary>
    public float ElementAnimationTimeSec { get; internal set; } = DefaultAnimationSeconds;

    public string LevelLocKey { get; internal set; } = "level";

    public MySlider? LevelSlider { get; internal set; }

    /// <summary>The warehouse level that gives the prize car.</summary>
    public int PrizeLevel { get; internal set; } = DefaultPrizeLevel;

    public MySlider? PrizeSlider { get; internal set; }

    /// <summary>Shown instead of the prize bar once the prize level was reached before.</summary>
    public SceneObject? PlaceholderImage { get; internal set; }

    public UiButton? SkipButton { get; internal set; }

    /// <summary>Shown once the final values stand.</summary>
    public SceneObject? ProceedTip { get; internal set; }

    public SimpleBlockUI? GiftReceivedBlock { get; internal set; }

    public bool IsAnimationProgress { get; private set; }

    /// <summary>The level the bar's text names now.</summary>
    public int ShownLevel { get; private set; }

    public bool IsPrizeReceived => _isPrizeReceived;

    public bool IsPrizeActive => _isPrizeActive;

    public void Show(int startExpTotal, float startExpProgress, int levelsGained, float endExpProgress)
    {
        SceneObject.SetActive(true);
        IsAnimationProgress = true;
        _isPrizeReceived = false;
        ProceedTip?.SetActive(false);
        GiftReceivedBlock?.Enable(false);
        var levelNow = PlayerData.WarehouseExpLevel;
        var levelBefore = levelNow - levelsGained;
        _isPrizeActive = levelBefore < PrizeLevel;
        if (levelNow >= PrizeLevel && !PlayerData.IsCarBought(PrizeCarId))
        {
            PlayerData.SetCarBought(PrizeCarId);
            _isPrizeReceived = true;
            GameServices.Find<IAnalyticsReporter>(SceneObject.Scene)?.ReportEvent(PrizeUnlockedEvent);
        }
        _startExpTotal = startExpTotal;
        PlaceholderImage?.SetActive(!_isPrizeActive);
        if (_isPrizeActive)
            PrizeSlider?.SetAmount(PrizeProgress.Remaining(startExpTotal, PrizeLevel));
        else
            PrizeSlider?.Hide();
        LevelSlider?.SetAmount(startExpProgress);
        SetLevel(levelBefore);
        _animation = new LevelBarAnimation(startExpProgress, levelBefore, levelsGained, endExpProgress, ElementAnimationTimeSec / (levelsGained + 1));
        _elapsed = 0f;
    }

    /// <summary>While the bars move, jumps to the end; once they stand, closes the block.</summary>
    public void Skip()
    {
        if (IsAnimationProgress)
        {
            ShowFinalValues();
            return;
        }
        SceneObject.SetActive(false);
        HideEvent?.Invoke();
    }

    protected override void OnCreated()
    {
        if (SkipButton != null)
            SkipButton.OnClick += Skip;
    }

    protected override void OnDestroyed()
    {
        if (SkipButton != null)
            SkipButton.OnClick -= Skip;
    }

    protected override void OnFrame()
    {
        if (!IsAnimationProgress || _animation == null)
            return;
        _elapsed += Clock.UnscaledDeltaTime;
        if (_elapsed < _animation.Duration)
        {
            var (amount, level) = _animation.At(_elapsed);
            LevelSlider?.SetAmount(amount);
            SetLevel(level);
            return;
        }
        LevelSlider?.SetAmount(_animation.At(_animation.Duration).Amount);
        SetLevel(PlayerData.WarehouseExpLevel);
        var prizeTime = _elapsed - _animation.Duration;
        if (_isPrizeActive && prizeTime < ElementAnimationTimeSec)
        {
            var from = PrizeProgress.Remaining(_startExpTotal, PrizeLevel);
            var to = PrizeProgress.Remaining(PlayerData.GetTotalWarehouseExp(), PrizeLevel);
            PrizeSlider?.SetAmount(from + (to - from) * (prizeTime / ElementAnimationTimeSec));
            return;
        }
        ShowFinalValues();
    }

    private void ShowFinalValues()
    {
        IsAnimationProgress = false;
        ProceedTip?.SetActive(true);
        LevelSlider?.SetAmount(PlayerData.WarehouseLevelProgress);
        SetLevel(PlayerData.WarehouseExpLevel);
        if (_isPrizeActive)
            PrizeSlider?.SetAmount(PrizeProgress.Remaining(PlayerData.GetTotalWarehouseExp(), PrizeLevel));
        if (_isPrizeReceived)
            GiftReceivedBlock?.Enable(true);
    }

    private void SetLevel(int level)
    {
        ShownLevel = level;
        LevelSlider?.SetText(string.Format(CultureInfo.InvariantCulture, "{0} {1}", LocalizationManager.GetText(LevelLocKey), level));
    }
}
