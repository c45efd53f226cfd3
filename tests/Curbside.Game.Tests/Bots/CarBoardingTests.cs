/*
 * Lets the bot board the start car from several places, acting only through the game's input. Each
 * case optionally moves the player, starts the boarding script and runs the game until the bot is
 * done, then checks the seat, the car's controls and the log.
 */
using System.Numerics;
using Curbside.Game.Bots;
using Curbside.Game.Tests.Player;

namespace Curbside.Game.Tests.Bots;

public sealed class CarBoardingTests
{
    /// <summary>Where the player stands, from the start car, and which way they face (degrees, counter-clockwise from -Z).</summary>
    [Theory]
    [InlineData("where the game puts them", 0f, 0f, float.NaN)]
    [InlineData("behind the car, facing away", -2.5f, 7f, 180f)]
    [InlineData("ahead on the other side", 2.5f, -6f, 90f)]
    public void The_bot_walks_to_the_car_opens_the_door_and_takes_the_seat_through_keys_and_clicks(string where, float right, float back, float yaw)
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        // NaN marks the case that leaves the player at the game's own starting spot.
        if (!float.IsNaN(yaw))
        {
            // Back is measured against the car's forward, so -6 stands the player 6 m ahead of it.
            var spot = car.Transform.Position + car.Transform.Right * right - car.Transform.Forward * back;
            city.Player.TeleportPlayer(spot with { Y = city.Player.PlayerTransform.Position.Y }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            city.Game.RunFrames(3);
        }
        var output = new StringWriter();

        var bot = BotPlayer.Start(city.Game.Runtime, city.Game.Host.Input, output, patience: 20f, CarBoarding.Board);
        // Forty seconds of frames outlast the bot's patience of 20.
        var done = city.Game.Host.RunUntil(() => bot.IsDone, maxFrames: 60 * 40);

        Assert.True(done && bot.Succeeded, $"{where}: {output}{bot.Progress.Doing}");
        Assert.True(city.Player.IsPlayerInCar, where);
        Assert.True(car.PackageCar.CanControl, where);
        Assert.Empty(city.Game.Runtime.Log.Problems);
    }
}
