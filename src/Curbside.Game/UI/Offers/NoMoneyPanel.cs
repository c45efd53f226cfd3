using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Services;

namespace Curbside.Game.UI.Offers;

/// <summary>Short of money: a rewarded advert for a sum of money, or close. Opened by switching its object on.</summary>
public sealed class NoMoneyPanel : Component, IShowAd
{
    public UiText? RewardAmountTextField { get; internal set; }

    public UiButton? WatchButton { get; internal set; }

    public UiButton? CloseButton { get; internal set; }

    /// <summary>The money an advert brings, as the ads settings have it now.</summary>
    public static int Reward => AdsManager.Instance?.MoneyReward ?? 0;

    public void OnAdShown()
    {
        PlayerData.AddMoney(Reward);
        Hide();
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Every opening wires the buttons afresh, so however often it opens each click does one thing once.</summary>
    protected override void OnEnabled()
    {
        if (WatchButton != null)
        {
            WatchButton.OnClick -= OnWatch;
            WatchButton.OnClick += OnWatch;
        }
        if (CloseButton != null)
        {
            CloseButton.OnClick -= Hide;
            CloseButton.OnClick += Hide;
        }
        if (RewardAmountTextField != null)
            RewardAmountTextField.Text = Reward.ToString(CultureInfo.InvariantCulture);
    }

    private void OnWatch() => AdsManager.Instance?.ShowRewardedVideo(this, AdPlacement.NoMoney);
}
