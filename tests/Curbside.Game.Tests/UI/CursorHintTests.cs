using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Widgets;
using Curbside.Platform.Character;

namespace Curbside.Game.Tests.UI;

public sealed class CursorHintTests
{
    /// <summary>While the view holds the cursor the corner says how to free it for the HUD's buttons; free, or with the phone controls, it says nothing.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hint_to_free_the_cursor_shows_exactly_while_the_view_holds_it(bool touch)
    {
        using var city = PlayerCity.Start(touch);
        var hint = UiManager.Instance!.MainPanel!.SceneObject.GetComponentInChildren<CursorHint>()!;
        var input = city.Game.Host.Input;
        city.Game.RunFrames(2);
        Assert.False(hint.IsShown, "the game starts with the cursor free");

        // A click on the view takes the cursor (a finger only looks round).
        input.Click(new System.Numerics.Vector2(1000f, 650f));
        city.Game.RunFrames(3);
        Assert.Equal(!touch, hint.IsShown);
        Assert.Equal(!touch, city.Game.Runtime.Input.CursorLocked);

        input.Press(CursorLock.FreeKey);
        city.Game.RunFrames(3);
        Assert.False(hint.IsShown);
    }
}
