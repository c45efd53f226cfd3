using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Core;

namespace Curbside.Game.UI.Widgets;

/// <summary>The HUD's money counter: it follows the player's money and pops up every gain; losses just count down.</summary>
public sealed class MoneyIndicator : Component
{
    private UiText? _moneyText;
    private bool _skipMoneyAnimation;
    private MoneyAnimation? _animation;
    private int _lastMoney;

    internal UiText? MoneyText
    {
        get => _moneyText;
        set => _moneyText = value;
    }

    internal bool SkipMoneyAnimation
    {
        get => _skipMoneyAnimation;
        set => _skipMoneyAnimation = value;
    }

    internal MoneyAnimation? Animation
    {
        get => _animation;
        set => _animation = value;
    }

    protected override void OnEnabled()
    {
        PlayerData.MoneyChangedEvent += OnMoneyChanged;
        _lastMoney = PlayerData.Money;
        Draw(_lastMoney);
    }

    protected override void OnDisabled() => PlayerData.MoneyChangedEvent -= OnMoneyChanged;

    private void OnMoneyChanged(int money)
    {
        var gain = SaturatingSum.Difference(money, _lastMoney);
        if (!_skipMoneyAnimation && gain > 0)
            _animation?.Show(gain);
        Draw(money);
        _lastMoney = money;
    }

    private void Draw(int money)
    {
        if (_moneyText != null)
            _moneyText.Text = money.ToString(CultureInfo.InvariantCulture);
    }
}
