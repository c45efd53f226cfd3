/*
 * Checks the rule for filling up, from the litres left, the tank's size and the thirstiest ride.
 */
using Curbside.Game.Bots;

namespace Curbside.Game.Tests.Bots;

public sealed class RefuellingTests
{
    /// <summary>
    /// A quarter of 40 plus a 9-litre ride makes 19: 10.4 falls short, 20 does not.
    /// </summary>
    [Theory]
    [InlineData(30f, 40f, 0f, false)]
    [InlineData(9.9f, 40f, 0f, true)]
    [InlineData(10.4f, 40f, 9f, true)]
    [InlineData(20f, 40f, 9f, false)]
    [InlineData(0f, 40f, 0f, true)]
    public void The_bot_fills_up_when_the_tank_would_not_last_a_ride_as_thirsty_as_the_worst_with_a_quarter_to_spare(
        float litres, float capacity, float mostPerRide, bool expected) =>
        Assert.Equal(expected, Refuelling.NeedsFuel(litres, capacity, mostPerRide));
}
