/*
 * Drops the car into the river and follows the restart of the City that comes of it. The game's
 * static state ties the two halves together: PlayerData must carry the money across, and
 * GameManager.Instance must become a new object.
 */
using System.Numerics;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Tests.Player;
using Curbside.Game.World.Hazards;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.World;

public sealed class WaterTests
{
    [Fact]
    public void Driving_into_the_river_restarts_the_City_from_the_saved_progress()
    {
        using var city = PlayerCity.Start();
        PlayerData.Money = 777;
        // Kept to recognise the restart, which shows as a different instance.
        var before = GameManager.Instance;
        Assert.NotEmpty(city.Scene.FindAll<WaterTriggerHandler>());
        var plan = city.Scene.GetService<CityPlan>()!;
        var river = plan.Water[0].Area;
        // Off the bridges: a spot of open water along the river.
        var open = Enumerable.Range(1, 40).Select(i => new Vector2(river.MinX + river.Width * i / 41f, river.MinZ + river.Depth * i / 41f))
            .First(point => !plan.Roads.Any(road => road.Area.Contains(point)) && !plan.Junctions.Any(junction => junction.Area.Contains(point)));

        city.Car.SetPositionAndRotation(new Vector3(open.X, 1f, open.Y), city.Car.Transform.Rotation);
        // Waits for an instance that is both new and non-null, since null also differs from the
        // old one.
        Assert.True(city.Game.Host.RunUntil(() => GameManager.Instance != before && GameManager.Instance != null, 600));
        city.Game.RunFrames(30);

        Assert.Equal(777, PlayerData.Money);
        Assert.Equal("City", city.Game.Runtime.Scenes.Active.Name);
        // Taken from the new manager, because the car held by the fixture belongs to the scene
        // before the restart.
        var car = GameManager.Instance!.ActiveCar!;
        Assert.True(car.Transform.Position.Y > -0.5f, "the new car stands on the road, not in the river");
        Assert.Empty(city.Game.Runtime.Log.Problems);
    }
}
