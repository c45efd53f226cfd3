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
    private UiText? _comboText;
    private UiText? _rewardText;
    private UiText? _tipsText;
    private UiText? _totalText;
    private UiText? _penaltyText;
    private SceneObject[] _slotMarkers = [];
    private UiButton? _quitButton;
    private UiButton? _proceedButton;
    private string _comboTextKey = "Taxi_Combo";
    private Action? _quitButtonCallback;
    private Action? _proceedButtonCallback;

    public UiButton? QuitButton
    {
        get => _quitButton;
        internal set => _quitButton = value;
    }

    public UiButton? ProceedButton
    {
        get => _proceedButton;
        internal set => _proceedButton = value;
    }

    internal UiText? ComboText
    {
        get => _comboText;
        set => _comboText = value;
    }

    internal UiText? RewardText
    {
        get => _rewardText;
        set => _rewardText = value;
    }

    internal UiText? TipsText
    {
        get => _tipsText;
        set => _tipsText = value;
    }

    internal UiText? TotalText
    {
        get => _totalText;
        set => _totalText = value;
    }

    internal UiText? PenaltyText
    {
        get => _penaltyText;
        set => _penaltyText = value;
    }

    /// <summary>One per combo step; the first ones light up.</summary>
    internal SceneObject[] SlotMarkers
    {
        get => _slotMarkers;
        set => _slotMarkers = value;
    }

    internal string ComboTextKey
    {
        get => _comboTextKey;
        set => _comboTextKey = value;
    }

    public void Show(int rewardBase, int tips, int penalty, int comboCount, float comboMultiplier, Action quitAction, Action proceedAction)
    {
        var culture = CultureInfo.InvariantCulture;
        var reward = (int)MathF.Floor(rewardBase * comboMultiplier);
        SetText(_comboText, string.Format(culture, "{0} {1}/5", LocalizationManager.GetText(_comboTextKey), comboCount));
        foreach (var marker in _slotMarkers)
            marker.SetActive(false);
        for (var i = 0; i < comboCount && i < _slotMarkers.Length; i++)
            _slotMarkers[i].SetActive(true);
        SetText(_rewardText, string.Format(culture, "{0} <color=white>x{1}</color> = {2}", rewardBase, comboCount, reward));
        SetText(_tipsText, tips.ToString(culture));
        SetText(_penaltyText, penalty > 0 ? "-" + penalty.ToString(culture) : penalty.ToString(culture));
        SetText(_totalText, (reward + tips - penalty).ToString(culture));
        _quitButtonCallback = quitAction;
        _proceedButtonCallback = proceedAction;
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        if (_quitButton != null)
            _quitButton.OnClick += Quit;
        if (_proceedButton != null)
            _proceedButton.OnClick += Proceed;
    }

    protected override void OnDestroyed()
    {
        if (_quitButton != null)
            _quitButton.OnClick -= Quit;
        if (_proceedButton != null)
            _proceedButton.OnClick -= Proceed;
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
            text.Text = value;
    }

    private void Quit()
    {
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
