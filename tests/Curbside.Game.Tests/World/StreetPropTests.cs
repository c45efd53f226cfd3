using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.Content.Hazards;
using Curbside.Game.Tests.Player;
using Curbside.Game.World.Hazards;
using Raylib_cs;

namespace Curbside.Game.Tests.World;

public sealed class StreetPropTests
{
    /// <summary>
    /// A City prop met as a player tries it, from the kerb lane with the throttle held: running
    /// along with the car's side scraping the kerb, or steering across it at a shallow angle. Either
    /// way the prop goes over and the car drives on past it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(8f, 0f)]
    public void A_car_scraping_or_mounting_the_kerb_knocks_the_street_prop_over_and_drives_on(float angle, float clearOfKerb)
    {
        using var city = PlayerCity.Start();
        var prop = city.Scene.FindAll<Destructable>()[0];
        var at = prop.Transform.Position;
        Assert.True(city.Scene.Physics.Raycast(at + Vector3.UnitY * 2f, -Vector3.UnitY, 3f, out var ground), "there is pavement under the prop");
        Assert.Equal(CityPlanner.KerbHeight, ground.Point.Y, 0.02f);
        Assert.Equal(ground.Point.Y, at.Y, 0.02f);

        var toRoad = prop.Transform.Forward;
        var along = new Vector3(-toRoad.Z, 0f, toRoad.X);
        var halfWidth = city.Car.GetComponentsInChildren<BoxCollider>().Single(box => box.Name == "Chassis collider").Size.X * 0.5f;
        var radians = angle * MathF.PI / 180f;
        var heading = Vector3.Normalize(along * MathF.Cos(radians) - toRoad * MathF.Sin(radians));
        // Aimed so the car's side line (or, at an angle, its middle) meets the prop.
        var sideways = angle == 0f ? StreetProps.KerbOffset + halfWidth + clearOfKerb : 0f;
        var start = new Vector3(at.X, 0.3f, at.Z) + toRoad * sideways - heading * 16f;
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames(2);
        city.Car.SetPositionAndRotation(start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-heading.X, -heading.Z)));
        city.Car.StopCar();
        city.Game.RunFrames(5);

        city.Game.Host.Input.Hold(KeyboardKey.W);
        city.RunSeconds(4f);
        city.Game.Host.Input.Release(KeyboardKey.W);

        Assert.True(prop.IsBroken, $"the prop at {at} still stands; the car is at {city.Car.Transform.Position}");
        Assert.True(Vector3.Dot(city.Car.Transform.Position - at, heading) > 5f, $"the car stopped at {city.Car.Transform.Position}, short of passing the prop at {at}");
    }
}
