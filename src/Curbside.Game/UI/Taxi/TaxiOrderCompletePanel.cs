/*
 * Shows the figures of one finished ride and passes the player's choice on to whoever opened the
 * panel. Show works out the fare and total, fills whichever labels exist, stores the two callbacks
 * and only then switches the object on. A click on either button runs its stored callback, hides
 * the panel and then tells the ads manager, if there is one. The panel computes amounts for
 * display only and pays no money itself.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Localisation;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Taxi;

/// <summary>
/// The result of a completed ride: the combo progress, the fare with its multiplier, tips,
/// penalty and total, and the choice to quit the job or take the next client.
/// </summary>
public sealed class TaxiOrderCompletePanel : Component
{
    private SceneObject[] _slotMarkers = [];
    private Action? _quitButtonCallback;
    private Action? _proceedButtonCallback;

    public UiButton? QuitButton { get; internal set; }

    public UiButton? ProceedButton { get; internal set; }

    internal UiText? ComboText { get; set; }

    internal UiText? RewardText { get; set; }

    internal UiText? TipsText { get; set; }

    internal UiText? TotalText { get; set; }

    internal UiText? PenaltyText { get; set; }

    /// <summary>One per combo step; the first ones light up.</summary>
    internal SceneObject[] SlotMarkers
    {
        get => _slotMarkers;
        set => _slotMarkers = value;
    }

    internal string ComboTextKey { get; set; } = "Taxi_Combo";

    public void Show(int rewardBase, int tips, int penalty, int comboCount, float comboMultiplier, Action quitAction, Action proceedAction)
    {
        var culture = CultureInfo.InvariantCulture;
        // Rounds down to whole money: a base of 155 at 1.5 gives 232.5, shown as 232. With tips of
        // 20 and a penalty of 30 the total below is then 222.
        var reward = (int)MathF.Floor(rewardBase * comboMultiplier);
        SetText(ComboText, string.Format(culture, "{0} {1}/5", LocalizationManager.GetText(ComboTextKey), comboCount));
        foreach (var marker in _slotMarkers)
            marker.SetActive(false);
        // Bounded by both the count and the array, so a combo longer than the markers lights them
        // all without running past the end.
        for (var i = 0; i < comboCount && i < _slotMarkers.Length; i++)
            _slotMarkers[i].SetActive(true);
        SetText(RewardText, string.Format(culture, "{0} <color=white>x{1}</color> = {2}", rewardBase, comboCount, reward));
        SetText(TipsText, tips.ToString(culture));
        SetText(PenaltyText, penalty > 0 ? "-" + penalty.ToString(culture) : penalty.ToString(culture));
        SetText(TotalText, (reward + tips - penalty).ToString(culture));
        _quitButtonCallback = quitAction;
        _proceedButtonCallback = proceedAction;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        if (QuitButton != null)
            QuitButton.OnClick += Quit;
        if (ProceedButton != null)
            ProceedButton.OnClick += Proceed;
    }

    protected override void OnDestroyed()
    {
        if (QuitButton != null)
            QuitButton.OnClick -= Quit;
        if (ProceedButton != null)
            ProceedButton.OnClick -= Proceed;
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
            text.Text = value;
    }

    private void Quit()
    {
        // The callback runs while the panel is still on and Hide follows at once, so a callback
        // that called Show directly would have its panel switched off again.
        _quitButtonCallback?.Invoke();
        Hide();
        AdsManager.Instance?.ShowInterstitial(AdPlacement.TaxiOrderCancel);
    }

    private void Proceed()
    {
        _proceedButtonCallback?.Invoke();
        Hide();
        AdsManager.Instance?.OnTaxiOrderComplete();
    }
}
