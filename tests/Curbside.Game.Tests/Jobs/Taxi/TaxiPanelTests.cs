/*
 * Tests the three taxi panels on a HUD without the city or the dispatcher, so the figures and
 * callbacks come straight from the test. StartHud builds the HUD and hands over the game, which
 * each test must dispose. A test then calls Show, clicks a button through the input host and runs
 * two frames for the click to take effect.
 */
using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Localisation;
using Curbside.Game.Services;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.Jobs.Taxi;

public sealed class TaxiPanelTests
{
    /// <summary>The HUD alone, with the ads manager of a run in the authoring environment, where a rewarded advert counts as watched at once.</summary>
    private static (TestGame Game, MainPanel Hud) StartHud()
    {
        var game = TestGame.Start(developerMode: true);
        MainPanel? hud = null;
        game.LoadScene(_ =>
        {
            // The ads manager goes in the persistent scene before the HUD is built, since the
            // double reward button depends on it to report an advert as watched.
            new SceneObject(nameof(AdsManager), scene: game.Runtime.Scenes.Persistent).AddComponent<AdsManager>();
            hud = MainPanelView.Build();
        });
        game.RunFrames(2);
        return (game, hud!);
    }

    /// <summary>
    /// The panel works out the total itself: 61 * 1 + 7 - 100 = -32 shows that it may go below
    /// zero. A penalty gets a minus sign only when it is above zero.
    /// </summary>
    [Theory]
    [InlineData(80, 10, 0, 3, 3f, "80 <color=white>x3</color> = 240", "0", "250")]
    [InlineData(80, 10, 25, 3, 3f, "80 <color=white>x3</color> = 240", "-25", "225")]
    [InlineData(61, 7, 100, 1, 1f, "61 <color=white>x1</color> = 61", "-100", "-32")]
    [InlineData(60, 24, 0, 5, 5f, "60 <color=white>x5</color> = 300", "0", "324")]
    public void The_result_panel_shows_the_fare_line_tips_penalty_total_and_combo(int fare, int tips, int penalty, int combo, float multiplier,
        string rewardLine, string penaltyText, string total)
    {
        var (game, hud) = StartHud();
        using var _ = game;
        var panel = hud.TaxiOrderCompletePanel!;

        panel.Show(fare, tips, penalty, combo, multiplier, () => { }, () => { });

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(rewardLine, panel.RewardText!.Text);
        Assert.Equal(tips.ToString(CultureInfo.InvariantCulture), panel.TipsText!.Text);
        Assert.Equal(penaltyText, panel.PenaltyText!.Text);
        Assert.Equal(total, panel.TotalText!.Text);
        Assert.Equal($"{LocalizationManager.GetText("Taxi_Combo")} {combo}/5", panel.ComboText!.Text);
        // The count and the check on the first slots work together: exactly that many are lit, and
        // they fill from the start without gaps.
        Assert.Equal(combo, panel.SlotMarkers.Count(slot => slot.ActiveSelf));
        Assert.All(panel.SlotMarkers.Take(combo), slot => Assert.True(slot.ActiveSelf));
    }

    [Fact]
    public void The_result_panel_buttons_run_their_callback_and_close_it()
    {
        var (game, hud) = StartHud();
        using var _ = game;
        var panel = hud.TaxiOrderCompletePanel!;
        var calls = new List<string>();
        foreach (var button in new[] { panel.QuitButton!, panel.ProceedButton! })
        {
            // Shown again on each pass because a click closes it. The list at the end proves that
            // each button ran its own callback, once.
            panel.Show(60, 6, 0, 1, 1f, () => calls.Add("quit"), () => calls.Add("proceed"));
            game.Host.Input.Click(button.Rect.ScreenBounds.Center);
            game.RunFrames(2);
            Assert.False(panel.SceneObject.ActiveSelf);
        }
        Assert.Equal(["quit", "proceed"], calls);
    }

    [Fact]
    public void Accepting_the_offer_starts_the_ride_with_the_panel_still_up_then_hides_it()
    {
        var (game, hud) = StartHud();
        using var _ = game;
        var panel = hud.TaxiInitialPanel!;
        // Null means that the callback never ran, which the final check tells apart from a panel
        // that was hidden too early.
        bool? shownDuringAccept = null;
        panel.Show(() => shownDuringAccept = panel.SceneObject.ActiveSelf);

        game.Host.Input.Click(panel.AcceptButton!.Rect.ScreenBounds.Center);
        game.RunFrames(2);

        Assert.True(shownDuringAccept);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 300)]
    public void The_combo_reward_shows_the_payout_and_its_double_and_a_watched_advert_pays_it_again(bool watch, int extra)
    {
        var (game, hud) = StartHud();
        using var _ = game;
        var panel = hud.TaxiComboRewardPanel!;
        var closed = 0;
        // The balance already holds the payout, as it does after a real ride, so the normal button
        // adds nothing and the double button brings it to 600.
        PlayerData.Money = 300;

        panel.Show(300, () => closed++);
        Assert.Equal("300", panel.RewardNormalText!.Text);
        Assert.Equal("600", panel.RewardDoubleText!.Text);
        var button = watch ? panel.DoubleRewardButton! : panel.NormalRewardButton!;
        game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        game.RunFrames(2);

        Assert.Equal(300 + extra, PlayerData.Money);
        Assert.Equal(1, closed);
        Assert.False(panel.SceneObject.ActiveSelf);
        // An advert reported after the panel has closed must not pay again, whichever button
        // closed it.
        panel.OnAdShown();
        Assert.Equal(300 + extra, PlayerData.Money);
    }
}
