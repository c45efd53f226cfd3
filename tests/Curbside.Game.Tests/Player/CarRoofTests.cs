/*
 * Puts the walking player 1.8 units above the car's origin, once at its centre and once off to a
 * side, and expects three seconds to bring them below 0.6 units above that origin.
 */
using System.Numerics;

namespace Curbside.Game.Tests.Player;

public sealed class CarRoofTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.4f, -1.2f)]
    public void A_walker_put_on_the_cars_roof_slides_off_back_to_the_street(float across, float along)
    {
        using var city = PlayerCity.Start();
        var car = city.Car.Transform;
        var ground = car.Position.Y;
        var roof = car.Position + car.Right * across + car.Forward * along + Vector3.UnitY * 1.8f;

        city.Player.TeleportPlayer(roof, car.Rotation);
        city.RunSeconds(3f);

        var walker = city.Player.FpsPlayer!.Transform.Position;
        Assert.True(walker.Y < ground + 0.6f, $"still up at {walker.Y:F2}, the car stands at {ground:F2}");
    }
}
