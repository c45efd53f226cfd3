/*
 * Drives the developer panel, the sample warehouse result and the frame counter through simulated
 * keys and clicks, then reads what the game's singletons hold. Two tests with developer mode on,
 * and the one with it off, begin in StartCity; the fuel test uses PlayerCity instead, because it
 * needs a seated player. An input counts only after frames have run, so presses and clicks are
 * followed by RunFrames before anything is asserted. Money, cursor lock and time scale are shared
 * game state, so tests note or set the value first and compare with it afterwards.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Dev;
using Raylib_cs;

using Curbside.Game.Tests.Player;
using Curbside.Game.Tests.Story;

namespace Curbside.Game.Tests.UI;

public sealed class DevToolsTests
{
    /// <summary>
    /// The finished story is saved before the city loads, so the scene is built with that save
    /// already in place. The caller owns the returned game and disposes it with using.
    /// </summary>
    private static TestGame StartCity(bool developerMode)
    {
        var game = TestGame.Start(developerMode: developerMode);
        GameStartup.Prepare(game.Runtime);
        FinishedStory.Save(game.Runtime);
        game.Runtime.Scenes.LoadNow("City");
        game.RunFrames(5);
        return game;
    }

    /// <summary>
    /// Clicks at the button's centre in screen coordinates, so the press goes through the real hit
    /// test: a button that is hidden or covered will not react. Three frames follow to let the
    /// click take effect.
    /// </summary>
    private static void Click(TestGame game, UiButton button)
    {
        game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        game.RunFrames(3);
    }

    [Fact]
    public void Keypad_plus_opens_the_panel_with_the_cursor_free_whose_buttons_add_money_and_teleport_the_walking_player_and_close_it()
    {
        using var game = StartCity(developerMode: true);
        var panel = UiManager.Instance!.DevPanel!;
        Assert.False(panel.SceneObject.ActiveSelf);
        // The walking player's view holds the cursor, so a click would only press what lies under the crosshair.
        game.Runtime.Input.CursorLocked = true;
        game.Host.Input.Press(DevTools.PanelKey);
        game.RunFrames(2);
        Assert.True(panel.SceneObject.ActiveInHierarchy);
        Assert.False(game.Runtime.Input.CursorLocked);

        // At least three locations are needed because index 2 is read below, and no more than
        // there are buttons, or some could not be reached. The first buttons map one to one onto
        // locations and the spare ones stay hidden: with 5 locations, buttons 0 to 4 are active.
        var locations = TeleportSystem.Instance!.Locations;
        Assert.InRange(locations.Count, 3, panel.TeleportButtons.Count);
        Assert.All(panel.TeleportButtons, (button, i) => Assert.Equal(i < locations.Count, button.SceneObject.ActiveSelf));
        Assert.Equal(locations[2].Name, panel.TeleportButtons[2].LocationName!.Text);

        var money = PlayerData.Money;
        // This button must leave the panel open, since the teleport click that follows needs it.
        Click(game, panel.AddMoneyButton!);
        Assert.Equal(money + DevPanel.MoneyStep, PlayerData.Money);

        Click(game, panel.TeleportButtons[1].GetComponent<UiButton>()!);
        Assert.False(panel.SceneObject.ActiveSelf);
        // The cursor was locked before the panel opened, so closing has to give that state back,
        // not just hide the panel.
        Assert.True(game.Runtime.Input.CursorLocked);
        var player = PlayerController.Instance!.Transform.Position;
        // Only X and Z are compared, so a difference in height between the player and the location
        // does not count.
        Assert.True(Vector2.Distance(new Vector2(player.X, player.Z), new Vector2(locations[1].Position.X, locations[1].Position.Z)) < 1.5f,
            $"The player is at {player}, not at {locations[1].Name}.");
    }

    [Fact]
    public void The_fuel_buttons_leave_the_driven_car_with_their_share_of_a_tank_and_a_full_tank_restarts_a_dry_engine()
    {
        using var city = PlayerCity.Start(developerMode: true);
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames(2);
        var panel = UiManager.Instance!.DevPanel!;
        // The panel is still closed here, so inactive children must be included or no button would
        // be found. The cases below index this array, so they depend on the buttons' order in the
        // hierarchy.
        var buttons = panel.SceneObject.GetComponentsInChildren<DevFuelButton>(includeInactive: true);
        var fuel = city.Car.Fuel!;
        var engine = GameManager.Instance!.ActiveCar!;
        // Running dry first, so the full tank after it has a stopped engine to start.
        (int Button, float Share, bool Warning)[] cases = [(0, 0f, true), (3, 1f, false), (1, 0.05f, false), (2, 0.25f, false)];
        foreach (var (button, share, warning) in cases)
        {
            // Each fuel button closes the panel, so every case has to open it again.
            city.Game.Host.Input.Press(DevTools.PanelKey);
            city.Game.RunFrames(2);
            Click(city.Game, buttons[button].GetComponent<UiButton>()!);
            Assert.False(panel.SceneObject.ActiveSelf);
            // The amount may lie up to 0.05 under the share, as frames have run since the click,
            // but not above it. With a share of 0.25 and a tank of 40 that is 9.95 to 10.
            Assert.InRange(fuel.FuelAmount, share * fuel.TankCapacity - 0.05f, share * fuel.TankCapacity);
            // The warning and the engine are read after just over a second of game time, not
            // straight after the click.
            city.Game.Host.RunSeconds(1.1f);
            Assert.Equal(warning, UiManager.Instance.MainPanel!.OutOfGasBlock!.ActiveSelf);
            Assert.Equal(share > 0f, engine.EngineRunning);
        }
    }

    /// <summary>Sample figures 200, penalty 10, two in a row at x2: 400 less the 20 the charge took is 380, and closing it pays nothing.</summary>
    [Fact]
    public void Keypad_minus_shows_the_warehouse_result_with_sample_figures_that_closes_without_paying()
    {
        using var game = StartCity(developerMode: true);
        var result = WarehouseManager.Instance!.OrderCompletePanel!;
        var money = PlayerData.Money;
        game.Host.Input.Press(DevTools.ResultPanelKey);
        game.RunFrames(2);
        Assert.True(result.IsShown);
        Assert.Equal(0f, game.Runtime.Clock.TimeScale);
        // The level block covers the first stage of the result, so it is skipped before the
        // figures are read. The limit of three clicks ends the loop even if the block never goes
        // away.
        for (var click = 0; click < 3 && result.LevelBlock!.SceneObject.ActiveSelf; click++)
            Click(game, result.LevelBlock.SkipButton!);
        Assert.Equal("200 <color=red>x2</color> = 400", result.RewardText!.Text);
        Assert.Equal("-20", result.PenaltyText!.Text);
        Assert.Equal("380", result.TotalText!.Text);
        Assert.EndsWith(" 2/5", result.ComboText!.Text);

        Click(game, result.QuitButton!);
        Assert.False(result.IsShown);
        Assert.Equal(1f, game.Runtime.Clock.TimeScale);
        // The balance is compared after closing, so a payment made on showing or on quitting would
        // both be caught.
        Assert.Equal(money, PlayerData.Money);
    }

    [Fact]
    public void Without_developer_mode_there_is_no_panel_and_the_keys_do_nothing()
    {
        using var game = StartCity(developerMode: false);
        Assert.Null(UiManager.Instance!.DevPanel);
        Assert.Null(TeleportSystem.Instance);
        game.Host.Input.Press(KeyboardKey.KpAdd);
        game.Host.Input.Press(KeyboardKey.KpSubtract);
        game.RunFrames(2);
        Assert.False(WarehouseManager.Instance!.OrderCompletePanel!.IsShown);
    }

    [Fact]
    public void The_frame_counter_shows_zero_until_a_full_second_has_passed()
    {
        using var game = StartCity(developerMode: true);
        var counter = game.Runtime.Scenes.Active.Find<FrameCounter>()!;
        // These 30 frames and the 5 from StartCity make less than a second at about 60 a second,
        // so no figure is due yet. The next 60 carry the count past the first full second.
        game.RunFrames(30);
        Assert.Equal(0, counter.LastFps);
        game.RunFrames(60);
        Assert.InRange(counter.LastFps, 55, 65);
        Assert.Equal(counter.LastFps.ToString(System.Globalization.CultureInfo.InvariantCulture), counter.Label!.Text);
    }
}
