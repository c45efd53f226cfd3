/*
 * Shows what a delivery paid over the paused game and ends with the player's choice to quit or
 * proceed. Show fills in the texts and starts the experience block; when that block raises
 * HideEvent, OnLevelBlockHidden opens the money block, and OnFrame then reveals its parts one at a
 * time on unscaled time, which the pause does not stop. SkipReveal ends the reveal, both from the
 * skip button and when the parts run out. Quit and Proceed run the callback stored by Show, then
 * Close hides the panel and lifts the pause.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Localisation;
using Curbside.Game.Services;

namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>
/// The result of a delivery, over the paused game: first the experience block, then the money
/// block line by line (the combo, the multiplied reward, the damage charge and the total paid),
/// and the choice to finish or take the next order.
/// </summary>
public sealed class WarehouseOrderCompletePanel : Component
{
    public const float DefaultElementAnimShowTime = 0.8f;

    private Action? _quitButtonCallback;
    private Action? _proceedButtonCallback;
    /// <summary>
    /// Index of the next part to reveal, which is also the number the timer has shown so far; it
    /// runs from 0 to AnimElementsList.Length.
    /// </summary>
    private int _revealed;
    private float _revealTimer;
    private bool _isRevealing;

    public WarehouseOrderLevelUI? LevelBlock { get; internal set; }

    /// <summary>The money block, shown after the experience block.</summary>
    public SceneObject? RewardBlock { get; internal set; }

    /// <summary>Shows the whole money block at once.</summary>
    public UiButton? SkipButton { get; internal set; }

    /// <summary>The parts of the money block, revealed in this order.</summary>
    public SceneObject[] AnimElementsList { get; internal set; } = [];

    /// <summary>Real seconds after each part is revealed.</summary>
    public float ElementAnimShowTime { get; internal set; } = DefaultElementAnimShowTime;

    public UiText? ComboText { get; internal set; }

    public UiText? RewardText { get; internal set; }

    public UiText? TotalText { get; internal set; }

    public UiText? PenaltyText { get; internal set; }

    /// <summary>One per step of the combo.</summary>
    public SceneObject[] SlotMarkers { get; internal set; } = [];

    public UiButton? QuitButton { get; internal set; }

    public UiButton? ProceedButton { get; internal set; }

    public string ComboTextKey { get; internal set; } = "Taxi_Combo";

    public bool IsShown => SceneObject.ActiveSelf;

    public void Show(DeliveryResult result, Action? quitAction, Action? proceedAction)
    {
        GameManager.Instance?.Pause(true);
        SceneObject.SetActive(true);
        if (LevelBlock != null)
        {
            // Removing the handler first keeps it attached only once if Show runs again before the
            // block has hidden; a second copy would start the reveal twice.
            LevelBlock.HideEvent -= OnLevelBlockHidden;
            LevelBlock.HideEvent += OnLevelBlockHidden;
            LevelBlock.Show(result.StartExpTotal, result.StartLevelProgress, result.LevelsGained, result.EndLevelProgress);
        }
        RewardBlock?.SetActive(false);
        // Stops a reveal still running from an earlier Show, so OnFrame turns on no money parts
        // while the experience block is up.
        _isRevealing = false;
        var culture = CultureInfo.InvariantCulture;
        SetText(ComboText, string.Format(culture, "{0} {1}/5", LocalizationManager.GetText(ComboTextKey), result.ComboCount));
        foreach (var marker in SlotMarkers)
            marker.SetActive(false);
        // Lights one marker per delivery in the row and stops at the array's end, so a combo
        // longer than the markers lights them all.
        for (var i = 0; i < result.ComboCount && i < SlotMarkers.Length; i++)
            SlotMarkers[i].SetActive(true);
        SetText(RewardText, string.Format(culture, "{0} <color=red>x{1}</color> = {2}", result.Reward, result.Multiplier.ToString(culture),
            WarehousePay.MultipliedReward(result.Reward, result.Multiplier)));
        var penalty = WarehousePay.ShownPenalty(result.Reward, result.Penalty, result.Multiplier);
        // A charge of 10 reads "-10", while zero stays a plain "0".
        SetText(PenaltyText, penalty > 0 ? "-" + penalty.ToString(culture) : penalty.ToString(culture));
        SetText(TotalText, WarehousePay.Payout(result.Reward, result.Penalty, result.Multiplier).ToString(culture));
        _quitButtonCallback = quitAction;
        _proceedButtonCallback = proceedAction;
        // With no experience block nothing would raise HideEvent, so the money block is opened
        // directly.
        if (LevelBlock == null)
            OnLevelBlockHidden();
    }

    /// <summary>Shows every part of the money block at once.</summary>
    public void SkipReveal()
    {
        _isRevealing = false;
        SkipButton?.SceneObject.SetActive(false);
        foreach (var element in AnimElementsList)
            element.SetActive(true);
    }

    protected override void OnCreated()
    {
        if (QuitButton != null)
            QuitButton.OnClick += Quit;
        if (ProceedButton != null)
            ProceedButton.OnClick += Proceed;
        if (SkipButton != null)
            SkipButton.OnClick += SkipReveal;
    }

    protected override void OnDestroyed()
    {
        if (QuitButton != null)
            QuitButton.OnClick -= Quit;
        if (ProceedButton != null)
            ProceedButton.OnClick -= Proceed;
        if (SkipButton != null)
            SkipButton.OnClick -= SkipReveal;
        if (LevelBlock != null)
            LevelBlock.HideEvent -= OnLevelBlockHidden;
    }

    protected override void OnFrame()
    {
        if (!_isRevealing)
            return;
        _revealTimer -= Clock.UnscaledDeltaTime;
        if (_revealTimer > 0f)
            return;
        // Reached one ElementAnimShowTime after the last part appeared; the parts are already on,
        // so SkipReveal here just stops the timer and hides the skip button.
        if (_revealed >= AnimElementsList.Length)
        {
            SkipReveal();
            return;
        }
        // The timer starts at 0, so the first part shows on the first frame of the reveal. At 0.8
        // seconds a step, four parts appear at about 0, 0.8, 1.6 and 2.4 seconds, and the reveal
        // ends at about 3.2.
        AnimElementsList[_revealed++].SetActive(true);
        _revealTimer = ElementAnimShowTime;
    }

    private void OnLevelBlockHidden()
    {
        if (LevelBlock != null)
            LevelBlock.HideEvent -= OnLevelBlockHidden;
        RewardBlock?.SetActive(true);
        foreach (var element in AnimElementsList)
            element.SetActive(false);
        SkipButton?.SceneObject.SetActive(true);
        (_revealed, _revealTimer, _isRevealing) = (0, 0f, true);
    }

    private void Quit()
    {
        // The callback runs while the panel is still active and before Close lifts the pause;
        // Proceed keeps the same order.
        _quitButtonCallback?.Invoke();
        Close();
    }

    private void Proceed()
    {
        _proceedButtonCallback?.Invoke();
        Close();
    }

    private void Close()
    {
        SceneObject.SetActive(false);
        GameManager.Instance?.Pause(false);
        AdsManager.Instance?.OnWarehouseOrderComplete();
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
            text.Text = value;
    }
}
