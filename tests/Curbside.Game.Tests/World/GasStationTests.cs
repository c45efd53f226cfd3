/*
 * Checks a petrol station from price to pump: what a fill costs, what the board shows, when the
 * pump starts and stops, and which car it serves. Most tests start a yard with a car already at
 * the pump, set the player's money, use the pump and run time on. Money is static player data, so
 * each test that depends on it sets it first. The last test checks with a camera that the display
 * can be seen from the road side.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Cars;
using Curbside.Game.Content.Stations;
using Curbside.Game.Core;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Vehicles;
using Curbside.Game.World.Stations;

namespace Curbside.Game.Tests.World;

public sealed class GasStationTests
{
    /// <summary>
    /// Units times 0.1, rounded up: 37.7 gives 3.77 and costs 4, 30 costs exactly 3, and the
    /// smallest top-up still costs 1. Zero or negative units cost nothing.
    /// </summary>
    [Theory]
    [InlineData(37.7f, 4)]
    [InlineData(30f, 3)]
    [InlineData(0.01f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-2f, 0)]
    public void A_fill_costs_a_tenth_a_unit_rounded_up_to_a_whole_sum(float units, int price) =>
        Assert.Equal(price, FuelPrice.TotalPrice(units));

    [Fact]
    public void A_car_at_the_pump_sees_its_fill_level_and_the_price_then_pays_once_and_fills_in_the_time_the_pump_takes()
    {
        using var yard = StationYard.Start(capacity: 50f, amount: 12.3f);
        var station = yard.Station;
        Assert.Same(yard.Car, station.ActiveCar);
        // The tank lacks 50 - 12.3 = 37.7 units, hence 4. The level shown below is rounded up as
        // well, so 12.3 reads 13.
        Assert.Equal(4, station.TotalPrice);
        Assert.Equal("13/50", station.FuelIndicator!.CountText!.Text);
        Assert.Equal("4", station.PriceText!.Text!.Text);
        Assert.True(station.PriceText.SceneObject.ActiveSelf);
        PlayerData.Money = 10;

        yard.UsePump();
        Assert.Equal(6, PlayerData.Money);
        Assert.True(station.IsFilling);
        Assert.False(station.PriceText.SceneObject.ActiveSelf);
        // The pump gives about 10 units a second, so after 3.6 s the tank holds around 48.3 and
        // the 37.7 units need nearly 3.8 s. The further 0.4 s takes it past the end.
        yard.RunSeconds(3.6f);
        Assert.True(station.IsFilling);
        Assert.InRange(yard.Fuel.FuelAmount, 47.5f, 49.5f);

        yard.RunSeconds(0.4f);
        Assert.False(station.IsFilling);
        // The idling engine sips on after the pump stops.
        Assert.InRange(yard.Fuel.FuelAmount, 49.9f, 50f);
        Assert.Equal("50/50", station.FuelIndicator.CountText.Text);
        // The whole price is taken when the fill begins, so the end of it must not charge again.
        Assert.Equal(6, PlayerData.Money);
    }

    // Below 50 frames a second every frame has a physics step, in which the idling engine burns a
    // sip of what the pump has just put in.
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    [InlineData(1f / 20f)]
    public void The_pump_stops_once_the_tank_is_full_at_any_frame_rate_though_the_idling_engine_burns_on(float frameTime)
    {
        using var yard = StationYard.Start(capacity: 50f, amount: 12.3f);
        yard.Yard.Game.Host.FrameTime = frameTime;
        PlayerData.Money = 10;

        yard.UsePump();
        // The fill itself needs under 4 s; the rest of the 6 s would reveal a pump that keeps
        // topping up what the engine burns.
        yard.RunSeconds(6f);

        Assert.False(yard.Station.IsFilling, "the pump runs on with a full tank");
        Assert.InRange(yard.Fuel.FuelAmount, 49.9f, 50f);
    }

    /// <summary>
    /// With 49.1 of 50 in the tank the pump refuses although there is plenty of money. The other
    /// two rows cost 4: exactly 4 is enough and leaves 0, while 3 starts nothing and stays
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(49.1f, 100, false, 100)]
    [InlineData(12.3f, 4, true, 0)]
    [InlineData(12.3f, 3, false, 3)]
    public void The_pump_ignores_a_nearly_full_tank_takes_exact_money_and_never_takes_what_the_player_lacks(float amount, int money, bool fills, int moneyAfter)
    {
        using var yard = StationYard.Start(capacity: 50f, amount: amount);
        PlayerData.Money = money;

        yard.UsePump();

        Assert.Equal(fills, yard.Station.IsFilling);
        Assert.Equal(moneyAfter, PlayerData.Money);
    }

    [Fact]
    public void The_free_fill_advert_pumps_without_taking_money()
    {
        using var yard = StationYard.Start(capacity: 50f, amount: 40f);
        PlayerData.Money = 0;

        yard.Station.OnGasAdShown();
        // Ten units take about one second, so 1.5 s covers the fill.
        yard.RunSeconds(1.5f);

        Assert.InRange(yard.Fuel.FuelAmount, 49.9f, 50f);
        Assert.Equal(0, PlayerData.Money);
    }

    [Fact]
    public void Driving_off_mid_fill_stops_the_pump_and_its_sound_at_once_and_keeps_the_fuel_and_the_money()
    {
        using var yard = StationYard.Start(capacity: 50f, amount: 10f);
        PlayerData.Money = 10;
        // The price is read while the car still stands at the pump and its tank is low, as it
        // follows the active car's missing fuel.
        var price = yard.Station.TotalPrice;
        yard.UsePump();
        yard.RunSeconds(1.5f);
        Assert.True(yard.Station.IdleSound!.Source!.IsPlaying);

        yard.DriveAway(yard.Car);
        var pumped = yard.Fuel.FuelAmount;
        yard.RunSeconds(1f);

        Assert.Null(yard.Station.ActiveCar);
        Assert.False(yard.Station.IsFilling);
        Assert.False(yard.Station.IdleSound.Source.IsPlaying);
        // About 1.5 s of pumping on top of 10 units gives roughly 25; the wide range allows for
        // the time spent driving off.
        Assert.InRange(pumped, 20f, 28f);
        // The fuel may only fall by what the engine burns; any rise would mean the pump had gone
        // on.
        Assert.InRange(yard.Fuel.FuelAmount, pumped - 0.1f, pumped);
        Assert.Equal(10 - price, PlayerData.Money);
    }

    [Fact]
    public void A_second_car_at_the_pump_is_served_and_the_first_one_leaving_changes_nothing()
    {
        using var yard = StationYard.Start();
        var first = yard.Car;
        // The second car appears 4 m to the side of the first, near enough for the station to take
        // it over as the active one.
        var second = CarTemplates.All[CarTemplates.Sedan]
            .Instantiate(first.Transform.Position + first.Transform.Right * 4f, first.Transform.Rotation)
            .GetComponent<MyCarController>()!;
        yard.Yard.Game.RunFrames(5);
        Assert.Same(second, yard.Station.ActiveCar);

        // The first car is no longer the active one, so its leaving must neither clear the second
        // nor disable the pump.
        yard.DriveAway(first);

        Assert.Same(second, yard.Station.ActiveCar);
        Assert.False(yard.Station.PumpInteractable is VisualInteractable { IsDisabled: true });
    }

    /// <summary>
    /// Each row burns fuel after arrival. From 20 to 19.95 the missing 30 units become 30.05, so
    /// the price moves from 3 to 4 while the level still reads 20; a price kept from the arrival
    /// would be wrong. At 20.2 the missing 29.8 units cost 3 and the level rounds up to 21.
    /// </summary>
    [Theory]
    [InlineData(20f, 18.5f, "19/50", 4)]
    [InlineData(20f, 19.95f, "20/50", 4)]
    [InlineData(20.5f, 20.2f, "21/50", 3)]
    public void While_the_car_waits_at_the_pump_the_board_follows_the_idling_engine_and_the_price_shown_is_the_price_taken(
        float arrivedWith, float burntDownTo, string level, int price)
    {
        using var yard = StationYard.Start(capacity: 50f, amount: arrivedWith);
        // The fuel is lowered only after the car has arrived, so the board has to notice a change
        // while the car stands still.
        yard.Car.PackageCar.FuelAmount = burntDownTo;
        yard.Yard.Game.RunFrames(2);

        Assert.Equal(level, yard.Station.FuelIndicator!.CountText!.Text);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.InvariantCulture), yard.Station.PriceText!.Text!.Text);
        PlayerData.Money = 10;
        yard.UsePump();
        Assert.Equal(10 - price, PlayerData.Money);
    }

    [Theory]
    [InlineData(1.5f, 1.7f)]
    [InlineData(3f, 1.7f)]
    [InlineData(7f, 1.2f)]
    public void The_display_is_in_full_view_of_whoever_looks_straight_at_the_pump_from_its_road_side(float stepBack, float eyeHeight)
    {
        using var yard = StationYard.Start();
        var root = yard.Station.Transform;
        var display = yard.Station.SceneObject.FindChild("Station display")!.Transform;
        // The eye is placed in the station's own frame, back from the pump along negative Z, and
        // looks along positive Z, so the test holds however the station is turned.
        var eye = root.TransformPoint(GasStationBuilder.PumpPoint + new Vector3(0f, eyeHeight, -stepBack));
        var view = new SceneObject("Player's eye", scene: yard.Yard.Game.Scene);
        view.Transform.SetPositionAndRotation(eye, MathUtil.LookRotation(root.TransformDirection(Vector3.UnitZ), Vector3.UnitY));
        var camera = view.AddComponent<Camera>();
        var input = yard.Yard.Game.Runtime.Input;

        // The factors pick the four corners of a display 1.2 wide and 0.6 high; with all four on
        // screen the whole flat panel is in view.
        foreach (var (across, up) in new[] { (-0.5f, -0.5f), (0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, 0.5f) })
        {
            var corner = display.Position + display.Right * (across * 1.2f) + display.Up * (up * 0.6f);
            Assert.True(camera.WorldToScreen(corner, out var screen));
            Assert.InRange(screen.X, 0f, input.ScreenWidth);
            Assert.InRange(screen.Y, 0f, input.ScreenHeight);
        }
        // Its face, not its back, is turned to the player.
        Assert.True(Vector3.Dot(display.Forward, display.Position - eye) > 0f);
    }
}
