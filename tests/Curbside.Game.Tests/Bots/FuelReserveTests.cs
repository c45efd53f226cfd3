using System.Numerics;
using Curbside.Game.Bots;

namespace Curbside.Game.Tests.Bots;

public sealed class FuelReserveTests
{
    private const float Tank = 40f;

    /// <summary>A reserve that has driven 2 km on 8 litres: 0.004 litres a metre, so the way to a station 1 km off takes 11.1 litres.</summary>
    private static FuelReserve Measured(float mostPerRide, float farthestRideEnd)
    {
        var reserve = new FuelReserve();
        reserve.Observe(Vector3.Zero, 30f);
        reserve.Observe(new Vector3(2000f, 0f, 0f), 22f);
        reserve.RideEnded(mostPerRide, farthestRideEnd);
        return reserve;
    }

    [Fact]
    public void The_odometer_counts_ground_covered_and_fuel_burnt_but_not_climbs_or_fuel_poured_in()
    {
        var reserve = new FuelReserve();
        reserve.Observe(Vector3.Zero, 10f);
        reserve.Observe(new Vector3(3f, 5f, 4f), 9.5f);
        reserve.Observe(new Vector3(3f, 0f, 4f), 40f);
        reserve.Observe(new Vector3(3f, 0f, 10f), 39f);

        Assert.Equal(11f, reserve.Metres, 3);
        Assert.Equal(1.5f, reserve.LitresBurnt, 3);
    }

    [Fact]
    public void Until_the_car_has_driven_a_kilometre_the_rate_is_the_thirsty_first_reckoning()
    {
        var reserve = new FuelReserve();
        reserve.Observe(Vector3.Zero, 30f);
        reserve.Observe(new Vector3(999f, 0f, 0f), 29.9f);
        Assert.Equal(FuelReserve.FirstLitresPerMetre, reserve.LitresPerMetre);

        reserve.Observe(new Vector3(2000f, 0f, 0f), 22f);
        Assert.Equal(0.004f, reserve.LitresPerMetre, 5);
    }

    [Theory]
    [InlineData(30f, 500f, 8f, 0f, false)]
    [InlineData(17f, 500f, 8f, 0f, true)] // under a quarter tank on top of the thirstiest ride
    [InlineData(22f, 200f, 10f, 800f, false)]
    [InlineData(22f, 200f, 10f, 1200f, true)] // over a quarter left, but a ride may end as far out as one did before
    [InlineData(22f, 1200f, 10f, 0f, true)] // the station is far from here
    public void Between_rides_the_tank_must_hold_a_quarter_and_the_next_ride_and_the_way_from_its_end_to_a_station(
        float litres, float metresToStation, float mostPerRide, float farthestRideEnd, bool expected) =>
        Assert.Equal(expected, Measured(mostPerRide, farthestRideEnd).NeedsFuelBeforeRide(litres, Tank, metresToStation));

    [Theory]
    [InlineData(7f, 500f, false)]
    [InlineData(6f, 500f, true)]
    [InlineData(2f, 0f, false)]
    [InlineData(1.4f, 0f, true)] // at the pump's door the spare is still wanted
    [InlineData(30f, 3000f, true)]
    public void On_the_way_to_a_client_the_bot_turns_for_a_station_when_the_tank_barely_holds_the_way_there(
        float litres, float metresToStation, bool expected) =>
        Assert.Equal(expected, Measured(0f, 0f).NeedsFuelNow(litres, metresToStation));

    [Theory]
    [InlineData(13f, true)]
    [InlineData(14f, false)]
    public void An_unmeasured_car_reckons_the_way_at_the_first_rate(float litres, bool expected) =>
        Assert.Equal(expected, new FuelReserve().NeedsFuelNow(litres, 500f));
}
