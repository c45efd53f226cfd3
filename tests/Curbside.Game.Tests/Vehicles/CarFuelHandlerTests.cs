/*
 * Tests the fuel handler of a yard car: the gauge, the out-of-gas warning, the limits of the tank,
 * and the analytics events for running dry and filling up. FuelYard wires a fake gauge and fake
 * analytics into the scene, and the tests change the tank directly, advance time and read what the
 * fakes recorded.
 */
using Curbside.Game.Core.Seams;
using Curbside.Game.Tests.Vehicles.Fakes;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarFuelHandlerTests
{
    /// <summary>
    /// Gauge and Analytics have initializers, which run before the constructor body, so they exist
    /// when the scene callback registers them.
    /// </summary>
    private sealed class FuelYard : IDisposable
    {
        public FuelYard(float capacity = 50f)
        {
            Yard = CarYard.Start(extra: scene =>
            {
                scene.AddService<IFuelGauge>(Gauge);
                scene.AddService<IAnalyticsReporter>(Analytics);
            });
            Yard.PackageCar.FuelTank.Capacity = capacity;
            Fuel = Yard.Car.GetComponent<CarFuelHandler>()!;
        }

        public CarYard Yard { get; }

        public CarFuelHandler Fuel { get; }

        public FakeFuelGauge Gauge { get; } = new();

        public FakeAnalytics Analytics { get; } = new();

        public void Dispose() => Yard.Dispose();
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(1.01f, false)]
    public void The_out_of_gas_warning_shows_from_one_unit_down(float amount, bool shown)
    {
        using var yard = new FuelYard();
        // With the engine stopped, consumption cannot blur the boundary between 1 and 1.01 units.
        yard.Yard.PackageCar.StopEngine();
        yard.Yard.PackageCar.FuelAmount = amount;

        yard.Fuel.OnPlayerEnterCar(true);
        yard.Yard.Game.RunFrames(1);

        Assert.Equal(shown, yard.Gauge.OutOfGasShown);
        Assert.Equal(amount / 50f, yard.Gauge.Share, 4);
    }

    [Fact]
    public void The_gauge_follows_the_tank_once_a_second_and_only_while_the_player_drives()
    {
        using var yard = new FuelYard();
        yard.Yard.PackageCar.StopEngine();
        yard.Yard.PackageCar.FuelAmount = 25f;
        yard.Yard.Game.RunFrames(2);
        // The fake gauge starts at -1, so this shows that nothing was sent to it before the player
        // got in.
        Assert.Equal(-1f, yard.Gauge.Share);

        yard.Fuel.OnPlayerEnterCar(true);
        yard.Yard.Game.RunFrames(1);
        yard.Yard.PackageCar.FuelAmount = 0.5f;
        yard.Yard.Game.Host.RunSeconds(0.5f);
        // Half a second in, the gauge still shows 25 / 50 = 0.5 although the tank now holds 0.5.
        Assert.Equal(0.5f, yard.Gauge.Share, 4);
        Assert.False(yard.Gauge.OutOfGasShown);

        // This brings the total past one second, so the next update shows 0.5 / 50 = 0.01 and
        // raises the warning.
        yard.Yard.Game.Host.RunSeconds(0.6f);
        Assert.Equal(0.01f, yard.Gauge.Share, 4);
        Assert.True(yard.Gauge.OutOfGasShown);
    }

    [Fact]
    public void Running_dry_is_reported_once_until_fuel_goes_in_again()
    {
        using var yard = new FuelYard();
        yard.Fuel.OnPlayerEnterCar(true);
        yard.Yard.PackageCar.FuelAmount = 0f;
        yard.Yard.Game.Host.RunSeconds(3f);
        Assert.Equal([CarFuelHandler.GasRanOutEvent], yard.Analytics.Events);
        Assert.False(yard.Yard.PackageCar.EngineRunning);

        // Adding fuel restarts the engine and re-arms the report, so the second dry tank gives a
        // second event.
        yard.Fuel.AddFuel(5f);
        Assert.True(yard.Yard.PackageCar.EngineRunning);
        yard.Yard.PackageCar.FuelAmount = 0f;
        yard.Yard.Game.Host.RunSeconds(1f);

        Assert.Equal([CarFuelHandler.GasRanOutEvent, CarFuelHandler.GasRanOutEvent], yard.Analytics.Events);
    }

    /// <summary>
    /// The sums -70 and 60 are cut to 0 and to the capacity of 50.
    /// </summary>
    [Theory]
    [InlineData(10f, -80f, 0f)]
    [InlineData(10f, 15f, 25f)]
    [InlineData(45f, 15f, 50f)]
    public void Fuel_poured_in_or_taken_out_stays_within_the_tank(float start, float added, float expected)
    {
        using var yard = new FuelYard();
        yard.Yard.PackageCar.FuelAmount = start;

        yard.Fuel.AddFuel(added);

        Assert.Equal(expected, yard.Fuel.FuelAmount);
    }

    [Fact]
    public void A_fill_up_brims_the_tank_starts_the_engine_and_is_reported()
    {
        using var yard = new FuelYard();
        yard.Yard.PackageCar.FuelAmount = 0f;
        // The tank is empty for these frames but nobody drives, so no ran-out event may join the
        // fill-up event below.
        yard.Yard.Game.RunFrames(2);

        yard.Fuel.FillUp();

        Assert.Equal(50f, yard.Fuel.FuelAmount);
        Assert.True(yard.Yard.PackageCar.EngineRunning);
        // No frame runs after FillUp, so the gauge must be updated by the call itself.
        Assert.Equal(1f, yard.Gauge.Share);
        Assert.Equal([CarFuelHandler.GasFilledUpEvent], yard.Analytics.Events);
    }
}
