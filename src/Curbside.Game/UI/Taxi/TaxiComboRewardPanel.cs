using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Taxi;

/// <summary>
/// Shown after the fifth ride in a row: take the payout and go on, or watch an advert to be paid
/// it a second time. Without an advert the panel stays open and the normal reward still works.
/// </summary>
public sealed class TaxiComboRewardPanel : Component, IShowAd
{
    private UiText? _rewardNormalText;
    private UiText? _rewardDoubleText;
    private UiButton? _normalRewardButton;
    private UiButton? _doubleRewardButton;
    private int _reward;
    private Action? _hideCallback;

    public UiButton? NormalRewardButton
    {
        get => _normalRewardButton;
        internal set => _normalRewardButton = value;
    }

    public UiButton? DoubleRewardButton
    {
        get => _doubleRewardButton;
        internal set => _doubleRewardButton = value;
    }

    internal UiText? RewardNormalText
    {
        get => _rewardNormalText;
        set => _rewardNormalText = value;
    }

    internal UiText? RewardDoubleText
    {
        get => _rewardDoubleText;
        set => _rewardDoubleText = value;
    }

    public void Show(int reward, Action hideCallback)
    {
        SceneObject.SetActive(true);
        _reward = reward;
        _hideCallback = hideCallback;
        if (_rewardNormalText != null)
            _rewardNormalText.Text = reward.ToString(CultureInfo.InvariantCulture);
        if (_rewardDoubleText != null)
            _rewardDoubleText.Text = (reward * 2).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The rewarded advert was watched: the payout is given once more.</summary>
    public void OnAdShown()
    {
        // A report arriving after the panel was closed pays nothing.
        if (_hideCallback == null)
            return;
        PlayerData.AddMoney(_reward);
        Close();
    }

    protected override void OnCreated()
    {
        if (_normalRewardButton != null)
            _normalRewardButton.OnClick += Close;
        if (_doubleRewardButton != null)
            _doubleRewardButton.OnClick += AskForDouble;
    }

    protected override void OnDestroyed()
    {
        if (_normalRewardButton != null)
            _normalRewardButton.OnClick -= Close;
        if (_doubleRewardButton != null)
            _doubleRewardButton.OnClick -= AskForDouble;
    }

    private void Close()
    {
        SceneObject.SetActive(false);
        var callback = _hideCallback;
        _hideCallback = null;
        callback?.Invoke();
    }

    private void AskForDouble() => AdsManager.Instance?.ShowRewardedVideo(this, AdPlacement.TaxiDoubleReward);
}
