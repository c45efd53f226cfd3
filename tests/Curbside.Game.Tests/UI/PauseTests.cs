/*
 * Checks pausing in the city scene: the input that toggles it, the clock's time scale, the cursor,
 * the settings panel on top and the ways out. Each test starts a city and pauses it by input or
 * through UiManager. It then reads the paused flag, the time scale of 0 or 1 and the cursor lock.
 * Press clicks buttons at their place on the screen, so they must be visible and reachable while
 * the clock stands still.
 */
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;

namespace Curbside.Game.Tests.UI;

public sealed class PauseTests
{
    /// <summary>
    /// Frames go on running while paused, so the click is handled even at a time scale of 0.
    /// </summary>
    private static void Press(PlayerCity city, UiButton? button)
    {
        city.Game.Host.Input.Click(button!.Rect.ScreenBounds.Center);
        city.Game.RunFrames(2);
    }

    private static UiButton Button(PlayerCity city, string name) =>
        city.Scene.FindByName(name)!.GetComponent<UiButton>()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_start_pauses_with_the_cursor_free_and_again_resumes_with_the_cursor_taken_back(bool gamepad)
    {
        using var city = PlayerCity.Start();
        var runtime = city.Game.Runtime;
        var input = city.Game.Host.Input;
        // The click lands on the view and locks the cursor, so that the test can see pausing free
        // it and resuming lock it again.
        input.Click(new System.Numerics.Vector2(640f, 200f));
        city.Game.RunFrames(2);
        Assert.True(runtime.Input.CursorLocked, "a click on the view takes the cursor");

        void PressPause()
        {
            // A pad button is held and must be released after a frame, or the second call would
            // not be a new press.
            if (gamepad)
            {
                input.HoldPad(PauseInput.PauseButton);
                city.Game.RunFrames(1);
                input.ReleaseAll();
                city.Game.RunFrames(1);
            }
            else
            {
                input.Press(PauseInput.PauseKey);
                city.Game.RunFrames(2);
            }
        }

        PressPause();
        Assert.True(UiManager.Instance!.IsPaused);
        Assert.Equal(0f, runtime.Clock.TimeScale);
        Assert.False(runtime.Input.CursorLocked);

        PressPause();
        Assert.False(UiManager.Instance.IsPaused);
        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.True(runtime.Input.CursorLocked);
    }

    [Fact]
    public void The_resume_button_unpauses_and_escape_closes_the_settings_before_the_pause()
    {
        using var city = PlayerCity.Start();
        var runtime = city.Game.Runtime;
        city.Game.Host.Input.Press(PauseInput.PauseKey);
        city.Game.RunFrames(2);

        Press(city, Button(city, "SettingsButton"));
        Assert.True(UiManager.Instance!.SettingsPanel!.IsShown);
        // With the settings open, the pause key closes only them; the game stays paused until the
        // resume button is clicked.
        city.Game.Host.Input.Press(PauseInput.PauseKey);
        city.Game.RunFrames(2);
        Assert.False(UiManager.Instance.SettingsPanel.IsShown);
        Assert.True(UiManager.Instance.IsPaused);

        Press(city, Button(city, "ResumeButton"));
        Assert.False(UiManager.Instance.IsPaused);
        Assert.Equal(1f, runtime.Clock.TimeScale);
    }

    [Fact]
    public void While_paused_the_timers_of_the_jobs_stand_still()
    {
        using var city = PlayerCity.Start();
        var penalty = UiManager.Instance!.MainPanel!.PenaltyNotification!;
        // Shown before the pause, so its 2.5 seconds are already counting when the clock stops.
        penalty.Show("-10", 2.5f, fade: true);
        UiManager.Instance.ShowPause(true);

        city.Game.Host.RunSeconds(10f);
        Assert.True(penalty.SceneObject.ActiveSelf, "a penalty shown for 2.5 s is still up after 10 paused seconds");

        UiManager.Instance.ShowPause(false);
        // Three seconds of running time exceed the 2.5 the notification had, so it must be gone.
        city.Game.Host.RunSeconds(3f);
        Assert.False(penalty.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("MenuButton", SceneNames.Menu)]
    [InlineData("RestartButton", SceneNames.City)]
    public void Leaving_from_the_pause_runs_the_next_scene_at_full_speed_and_keeps_the_saves(string button, string expected)
    {
        using var city = PlayerCity.Start();
        var runtime = city.Game.Runtime;
        PlayerData.AddMoney(321);
        // The total is read back after adding 321, so the comparison at the end holds whatever the
        // player had at the start.
        var money = PlayerData.Money;
        UiManager.Instance!.ShowPause(true);
        city.Game.RunFrames(1);
        var first = runtime.Scenes.Active;

        Press(city, Button(city, button));
        // Scenes are compared as objects and not by name, because a restart loads another scene
        // with the same name, the city.
        city.Game.Host.RunUntil(() => runtime.Scenes.Active != first, maxFrames: 10);
        city.Game.RunFrames(2);

        Assert.Equal(expected, runtime.Scenes.Active.Name);
        // The scene was left while paused at a time scale of 0; the next one would stand still if
        // that carried over.
        Assert.Equal(1f, runtime.Clock.TimeScale);
        Assert.False(runtime.Input.CursorLocked, "the cursor stays free for the menu");
        Assert.Equal(money, PlayerData.Money);
    }
}
