using System.Numerics;
using Curbside.Game.Player;
using Curbside.Platform.Traffic;

namespace Curbside.Game.World.Pedestrians;

/// <summary>The pedestrians' look left and right at a crossing: the traffic's cars and the player's car, by <see cref="CrossingRule"/>.</summary>
public sealed class CrossingLookout(TrafficSystem? traffic)
{
    /// <summary>Whether a car keeps the crossing from <paramref name="from"/> to <paramref name="to"/> busy now.</summary>
    public bool IsBusy(Vector3 from, Vector3 to)
    {
        var a = new Vector2(from.X, from.Z);
        var b = new Vector2(to.X, to.Z);
        if (PlayerController.Instance?.ActiveCar is { IsAlive: true } player && Blocks(a, b, player.PackageCar.Rigidbody.Transform.Position, player.PackageCar.Rigidbody.Velocity))
            return true;
        if (traffic == null)
            return false;
        var cars = traffic.Cars;
        for (var i = 0; i < cars.Count; i++)
        {
            var body = cars[i].Car.Rigidbody;
            if (Blocks(a, b, body.Transform.Position, body.Velocity))
                return true;
        }
        return false;
    }

    private static bool Blocks(Vector2 from, Vector2 to, Vector3 car, Vector3 velocity) =>
        CrossingRule.Blocks(from, to, new Vector2(car.X, car.Z), new Vector2(velocity.X, velocity.Z));
}
