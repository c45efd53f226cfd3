/*
 * Checks how the HUD's money counter and its gain pop-up follow changes to the player's money.
 * Load builds the counter in a scene of its own, the tests then assign PlayerData.Money, and
 * Counter and Popup read back what is displayed. Covered are gains, losses, gains that come close
 * together and a pop-up interrupted by hiding the HUD.
 */
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Tests.UI;

public sealed class MoneyIndicatorTests
{
    /// <summary>The HUD's counter on a canvas of its own, started with <paramref name="money"/> in the wallet.</summary>
    private static MoneyIndicator Load(TestGame game, int money)
    {
        // The money is set before the scene loads, so the counter starts at this amount and does
        // not show it as a gain.
        PlayerData.Money = money;
        MoneyIndicator indicator = null!;
        game.LoadScene(_ => indicator = HudWidgetsView.MoneyCounter(UiFactory.ScreenCanvas("Canvas").SceneObject));
        game.RunFrames(1);
        return indicator;
    }

    private static string Counter(MoneyIndicator indicator) => indicator.MoneyText!.Text;

    /// <summary>
    /// Null means that no pop-up is up, whatever text its label still holds.
    /// </summary>
    private static string? Popup(MoneyIndicator indicator) =>
        indicator.Animation!.View!.ActiveSelf ? indicator.Animation.MoneyText!.Text : null;

    [Theory]
    [InlineData(100, 150, "50")]
    [InlineData(150, 100, null)]
    [InlineData(0, 0, null)]
    public void A_gain_pops_up_and_a_loss_only_counts_down(int from, int to, string? popup)
    {
        using var game = TestGame.Start();
        var indicator = Load(game, from);
        Assert.Equal(from.ToString(), Counter(indicator));
        Assert.Null(Popup(indicator));

        PlayerData.Money = to;
        game.RunFrames(1);

        Assert.Equal(to.ToString(), Counter(indicator));
        Assert.Equal(popup, Popup(indicator));
    }

    [Fact]
    public void Two_gains_a_moment_apart_show_one_popup_with_the_first_gain_and_the_total_on_the_counter()
    {
        using var game = TestGame.Start();
        var indicator = Load(game, 100);

        PlayerData.Money = 150;
        game.Host.RunSeconds(0.1f);
        PlayerData.Money = 220;
        game.RunFrames(1);
        // The second gain of 70 comes while the first pop-up is still up, so the pop-up keeps 50
        // while the counter moves on to 220.
        Assert.Equal("50", Popup(indicator));
        Assert.Equal("220", Counter(indicator));

        game.Host.RunSeconds(2f);
        Assert.Null(Popup(indicator));
        // From 220 to 230 gives a pop-up of 10, read without running a frame: the assignment
        // itself brings it up.
        PlayerData.Money = 230;
        Assert.Equal("10", Popup(indicator));
    }

    [Fact]
    public void A_popup_cut_off_by_hiding_the_hud_does_not_block_the_next_one()
    {
        using var game = TestGame.Start();
        var indicator = Load(game, 100);
        PlayerData.Money = 150;
        game.RunFrames(1);

        // Switching off the parent cuts the pop-up short, and the three seconds pass while it is
        // hidden.
        indicator.SceneObject.Parent!.SetActive(false);
        game.Host.RunSeconds(3f);
        indicator.SceneObject.Parent.SetActive(true);
        game.RunFrames(1);
        Assert.Null(Popup(indicator));
        PlayerData.Money = 175;

        // Only the new gain counts: 175 - 150 = 25.
        Assert.Equal("25", Popup(indicator));
    }
}
