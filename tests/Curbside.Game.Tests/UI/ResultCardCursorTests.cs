/*
 * Checks that a result card frees a locked cursor, keeps it free while an advert opens and closes
 * on top, and gives it back when its button is clicked. The test locks the cursor first, lets Show
 * bring up one of three cards, then runs an interstitial over it. The cursor lock is read after
 * each stage, with frames between so the change can take effect.
 */
using Curbside.Engine.UI;
using Curbside.Game.Services;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Platform.Ads;

namespace Curbside.Game.Tests.UI;

/// <summary>The cards that end a ride or a quest come up while the view may hold the mouse; their buttons want the pointer.</summary>
public sealed class ResultCardCursorTests
{
    private static MainPanel Hud => UiManager.Instance!.MainPanel!;

    /// <summary>
    /// These names are matched as text in Show, so the two places must be changed together.
    /// </summary>
    public static TheoryData<string> Cards => ["tutorial reward", "quest reward", "ride result"];

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_frees_a_held_cursor_even_under_an_advert_that_opens_and_closes_over_it_and_its_button_gives_it_back(string card)
    {
        using var city = PlayerCity.Start();
        var ads = AdsManager.Instance!;
        // Waits up to 7200 frames for an interstitial to be ready; showing one over the card is a
        // step the test depends on.
        Assert.True(city.Game.Host.RunUntil(() => ads.ReadyToShowInterstitial, 60 * 120), "no advert got ready");
        var input = city.Game.Runtime.Input;
        input.CursorLocked = true;
        city.Game.RunFrames(2);

        var button = Show(card);
        city.Game.RunFrames(2);
        Assert.False(input.CursorLocked, "the card came up with the cursor held");
        // The next stage's advert comes up over the card, as after the tutorial's last ride.
        ads.ShowInterstitial(AdPlacement.StorySpareParts);
        city.Game.RunFrames(2);
        var advert = city.Game.Runtime.Scenes.Persistent.Find<HouseAdView>()!;
        // The wait goes half a second past the advert's set length before its close button is
        // clicked.
        city.RunSeconds(new HouseAdSettings().InterstitialSeconds + 0.5f);
        advert.CloseButton.Click();
        city.Game.RunFrames(2);
        // Closing the advert must return to the card's state, with a free cursor, and not to the
        // locked state from before the card.
        Assert.False(input.CursorLocked, "closing the advert took the cursor from the card");

        button.Click();
        city.Game.RunFrames(2);
        Assert.True(input.CursorLocked, "play did not get the cursor back");
    }

    /// <summary>
    /// Shows the named card with sample values and returns the button that dismisses it. Any name
    /// other than the first two falls to the ride result.
    /// </summary>
    private static UiButton Show(string card)
    {
        switch (card)
        {
            case "tutorial reward":
                Hud.TutorialCompletePanel!.Show(500);
                return Hud.TutorialCompletePanel.OkButton!;
            case "quest reward":
                Hud.QuestCompletePanel!.Show(120);
                return Hud.QuestCompletePanel.OkButton!;
            default:
                Hud.TaxiOrderCompletePanel!.Show(120, 10, 0, 1, 1f, () => { }, () => { });
                return Hud.TaxiOrderCompletePanel.ProceedButton!;
        }
    }
}
