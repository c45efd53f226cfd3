/*
 * Drives the menu with simulated keys and gamepad buttons and follows the result through the name
 * of the focused element. Each test starts from the returning player's menu, sends one input at a
 * time and runs frames so that the event system handles it before the next. The effects are read
 * from the settings panel and the stored music volume.
 */
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Raylib_cs;

namespace Curbside.Game.Tests.UI;

public sealed class MenuKeyboardTests
{
    private static TestGame Menu() => ReturningPlayerMenu.Start();

    private static string? Focused(TestGame game) => UiEventSystem.Find(game.Runtime)!.Focused?.Name;

    /// <summary>
    /// Two frames follow each key so that the focus or panel has settled before the next assertion
    /// reads it.
    /// </summary>
    private static void Press(TestGame game, KeyboardKey key)
    {
        game.Host.Input.Press(key);
        game.RunFrames(2);
    }

    [Fact]
    public void The_arrows_move_the_focus_through_the_menu_and_enter_presses_the_focused_button()
    {
        using var game = Menu();
        // Nothing has the focus until the first arrow press, which lands on the play button.
        Assert.Null(Focused(game));

        Press(game, KeyboardKey.Down);
        Assert.Equal("PlayButton", Focused(game));
        Press(game, KeyboardKey.Down);
        // Only the start of the name is compared, so the test does not depend on which element of
        // the car bar takes the focus.
        Assert.StartsWith("CarBarElement", Focused(game));
        Press(game, KeyboardKey.Down);
        Assert.Equal("SettingsButton", Focused(game));
        Press(game, KeyboardKey.Right);
        Assert.Equal("HowToPlayButton", Focused(game));
        Press(game, KeyboardKey.Right);
        Assert.Equal("QuitButton", Focused(game));
        Press(game, KeyboardKey.Left);
        Press(game, KeyboardKey.Left);
        Assert.Equal("SettingsButton", Focused(game));

        Press(game, KeyboardKey.Enter);
        Assert.True(UiManager.Instance!.SettingsPanel!.IsShown);
        Press(game, KeyboardKey.Escape);
        Assert.False(UiManager.Instance.SettingsPanel.IsShown);
    }

    [Fact]
    public void The_gamepad_moves_a_slider_and_presses_buttons()
    {
        using var game = Menu();
        UiManager.Instance!.SettingsPanel!.Show();
        game.RunFrames(1);
        var input = game.Host.Input;
        input.GamepadConnected = true;

        // The button is held for one frame and released for another, so repeated taps count as
        // separate presses and not as one long hold.
        void Tap(GamepadButton button)
        {
            input.HoldPad(button);
            game.RunFrames(1);
            input.ReleaseAll();
            game.RunFrames(1);
        }

        // The tabs, a steering scheme, the sensitivity, the language arrow, then the music.
        for (var step = 0; step < 5; step++)
            Tap(GamepadButton.LeftFaceDown);
        Assert.Equal("MusicSlider", Focused(game));
        var before = PlayerData.MusicVolume;
        Tap(GamepadButton.LeftFaceRight);

        // One tap to the right adds 0.05 to the volume, compared to three decimals; the focus must
        // stay on the slider.
        Assert.Equal(before + 0.05f, PlayerData.MusicVolume, 3);
        Assert.Equal("MusicSlider", Focused(game));
    }
}
