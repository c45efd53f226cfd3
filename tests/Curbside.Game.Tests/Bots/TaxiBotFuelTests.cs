/*
 * Starts the taxi bot with an empty tank and follows it through refuelling until the car is moving
 * again.
 */
using Curbside.Game.Bots;
using Curbside.Game.Tests.Player;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Bots;

public sealed class TaxiBotFuelTests
{
    [Fact]
    public void A_tank_dry_before_the_first_ride_is_filled_through_the_instant_offer_and_the_bot_drives_on()
    {
        using var city = PlayerCity.Start();
        var car = city.Car.GetComponent<VehicleController>()!;
        car.FuelAmount = 0f;
        var output = new StringWriter();

        var bot = BotPlayer.Start(city.Game.Runtime, city.Game.Host.Input, output, patience: 30f, player => TaxiBot.Play(player, 1));
        // Stops at the refuel line or at the bot's end, so the next check can tell the two apart.
        city.Game.Host.RunUntil(() => bot.IsDone || output.ToString().Contains("refuel:"), maxFrames: 60 * 60);

        Assert.False(bot.IsDone, output.ToString());
        // The pattern spans the whole trimmed output, so any other line fails it.
        Assert.Matches(@"^refuel: 40 units for 0, money \d+\r?$", output.ToString().Trim());
        Assert.True(car.EngineRunning);
        city.Game.RunFrames(60 * 3);
        Assert.False(bot.IsDone, output.ToString());
        Assert.True(car.ForwardSpeed > 1f, "on its way again");
    }
}
