/*
 * Prepares the game as on a first start, loads the City scene and clicks the ProceedButton where
 * it is drawn, expecting the consent panel to close. The cursor must be free beforehand, since the
 * click needs a pointer to aim with.
 */
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;

namespace Curbside.Game.Tests.Player;

public sealed class FirstStartTests
{
    [Fact]
    public void On_a_first_start_in_the_City_the_consent_panel_can_be_clicked_away_with_the_mouse()
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        var city = game.Runtime.Scenes.LoadNow(SceneNames.City);
        game.RunFrames(3);
        var panel = city.FindByName("PoliciesPanel")!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(game.Runtime.Input.CursorLocked);

        var accept = city.FindByName("ProceedButton")!.GetComponent<UiButton>()!;
        game.Host.Input.Click(accept.Rect.ScreenBounds.Center);
        game.RunFrames(3);

        Assert.False(panel.ActiveInHierarchy);
    }
}
