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
    private int _reward;
    private Action? _hideCallback;

    public UiButton? NormalRewardButton { get; internal set; }

    public UiButton? DoubleRewardButton { get; internal set; }

    internal UiText? RewardNormalText { get; set; }

    internal UiText? RewardDoubleText { get; set; }

    public void Show(int reward, Action hideCallback)
    {
        SceneObject.SetActive(true);
        _reward = reward;
        _hideCallback = hideCallback;
        if (RewardNormalText != null)
            RewardNormalText.Text = reward.ToString(CultureInfo.InvariantCulture);
        if (RewardDoubleText != null)
            RewardDoubleText.Text = (reward * 2).ToString(CultureInfo.InvariantCulture);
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
        if (NormalRewardButton != null)
            NormalRewardButton.OnClick += Close;
        if (DoubleRewardButton != null)
            DoubleRewardButton.OnClick += AskForDouble;
    }

    protected override void OnDestroyed()
    {
        if (NormalRewardButton != null)
            NormalRewardButton.OnClick -= Close;
        if (DoubleRewardButton != null)
            DoubleRewardButton.OnClick -= AskForDouble;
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
