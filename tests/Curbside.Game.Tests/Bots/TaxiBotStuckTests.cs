/*
 * Blocks the taxi bot in two ways, with no client on offer and with a car that cannot move, and
 * checks that it gives up and reports why. Both tests give it a short patience of 8 seconds and a
 * frame limit well beyond that, then read the message from the output writer.
 */
using Curbside.Game.Bots;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Tests.Player;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Bots;

public sealed class TaxiBotStuckTests
{
    [Fact]
    public void With_no_client_ever_on_offer_the_bot_gives_up_after_its_patience_and_says_what_it_waited_for()
    {
        using var city = PlayerCity.Start();
        // With the manager inactive no client is offered, so the bot waits until its patience
        // ends.
        TaxiManager.Instance!.SetActive(false);
        var output = new StringWriter();

        var bot = BotPlayer.Start(city.Game.Runtime, city.Game.Host.Input, output, patience: 8f, player => TaxiBot.Play(player, 1));
        var done = city.Game.Host.RunUntil(() => bot.IsDone, maxFrames: 60 * 40);

        Assert.True(done);
        Assert.False(bot.Succeeded);
        Assert.Contains("bot: gave up stuck while ride 1/1: waiting for a client: no progress for 8 s of game time", output.ToString());
        Assert.True(city.Player.IsPlayerInCar, "it got as far as the driver's seat");
    }

    [Fact]
    public void A_car_that_cannot_move_makes_the_bot_give_up_on_the_drive_naming_where_the_car_stands_and_what_it_tried()
    {
        using var city = PlayerCity.Start();
        var car = city.Car.GetComponent<VehicleController>()!;
        // A kinematic body does not answer to forces, so the car stays put whatever the bot does
        // with the pedals.
        car.Rigidbody.IsKinematic = true;
        var output = new StringWriter();

        var bot = BotPlayer.Start(city.Game.Runtime, city.Game.Host.Input, output, patience: 8f, player => TaxiBot.Play(player, 1));
        var done = city.Game.Host.RunUntil(() => bot.IsDone, maxFrames: 60 * 60);

        Assert.True(done);
        var line = output.ToString();
        Assert.Contains("bot: gave up stuck while ride 1/1: driving to the client at", line);
        var position = car.Transform.Position;
        // The position is read after the bot has stopped and formatted with the invariant culture,
        // so the decimal point matches on any machine.
        Assert.Contains(FormattableString.Invariant($"car at ({position.X:F1}, {position.Y:F1}, {position.Z:F1})"), line);
        Assert.Contains("0.0 m/s, throttle", line);
    }
}
