/*
 * Keeps a money label in step with PlayerData while the object is enabled, and hands gains to the
 * pop-up animation. Enabling subscribes and draws the current amount; each later change event is
 * compared with the last amount seen.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;

namespace Curbside.Game.UI.Widgets;

/// <summary>The HUD's money counter: it follows the player's money and pops up every gain; losses just count down.</summary>
public sealed class MoneyIndicator : Component
{
    private int _lastMoney;

    internal UiText? MoneyText { get; set; }

    internal bool SkipMoneyAnimation { get; set; }

    internal MoneyAnimation? Animation { get; set; }

    protected override void OnEnabled()
    {
        PlayerData.MoneyChangedEvent += OnMoneyChanged;
        // Taking the baseline here means money gained while the counter was off is drawn but not
        // popped up.
        _lastMoney = PlayerData.Money;
        Draw(_lastMoney);
    }

    protected override void OnDisabled() => PlayerData.MoneyChangedEvent -= OnMoneyChanged;

    private void OnMoneyChanged(int money)
    {
        var gain = SaturatingSum.Difference(money, _lastMoney);
        if (!SkipMoneyAnimation && gain > 0)
            Animation?.Show(gain);
        Draw(money);
        // Moves on even when the animation is skipped, so the next gain is measured from this
        // amount alone: 100 to 150 pops up 50.
        _lastMoney = money;
    }

    private void Draw(int money)
    {
        if (MoneyText != null)
            MoneyText.Text = money.ToString(CultureInfo.InvariantCulture);
    }
}
