using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Tests.Player;
using Curbside.Game.World.Pedestrians;
using Curbside.Game.World.Ragdolls;
using Curbside.Platform.Traffic;

namespace Curbside.Game.Tests.World;

public sealed class PedestrianKnockDownTests
{
    /// <summary>
    /// A pedestrian of the City's crowd walks down a lane towards the player's car: a car standing
    /// there only gives it a knock it shakes off, one at town speed knocks it down as a ragdoll,
    /// and it gets up where it lies after a while and walks on.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, true)]
    [InlineData(50f, true)]
    public void A_car_at_town_speed_knocks_a_pedestrian_down_and_it_gets_up_later_a_standing_one_does_not(float kmh, bool down)
    {
        using var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.RunSeconds(WalkersManager.InitializationDelay);
        var car = city.Car;
        var lane = city.Scene.FindAll<TrafficSystem>().Single().Roads!.Lanes.MaxBy(lane => lane.Length)!;
        var from = lane.PointAt(5f);
        car.SetPositionAndRotation(new Vector3(from.X, 0.05f, from.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-lane.Direction.X, -lane.Direction.Y)));
        city.Game.RunFrames(30);
        var ahead = car.Transform.Forward;
        var manager = city.Scene.FindAll<WalkersManager>().Single();
        var walker = manager.Walkers[0];
        // Straight down the middle of the test way, into the car.
        walker.SideOffset = 0f;
        var ragdoll = walker.GetComponent<RagdollController>()!;
        var graph = new SceneObject("Test way", scene: city.Scene);
        var start = graph.AddComponent<WayNode>();
        start.Transform.Position = car.Transform.Position with { Y = 0f } + ahead * (kmh > 0f ? 25f : 4f);
        var end = new SceneObject("Test way end", graph).AddComponent<WayNode>();
        end.Transform.Position = car.Transform.Position with { Y = 0f } - ahead * 6f;
        end.LinkedNodes.Add(start);
        walker.PlaceOnWay(manager, start, end, 0f);

        var wasDown = false;
        for (var frame = 0; frame < 240; frame++)
        {
            if (frame < 150 && kmh > 0f)
                car.PackageCar.Rigidbody.Velocity = car.PackageCar.Rigidbody.Velocity with { X = ahead.X * kmh / 3.6f, Z = ahead.Z * kmh / 3.6f };
            city.Game.RunFrames(1);
            wasDown |= walker.IsDown;
        }

        Assert.Equal(down, wasDown);
        Assert.True(walker.Hits > 0, "the car reached the pedestrian");
        Assert.True(city.Game.Host.RunUntil(() => walker.IsWalking && !walker.IsDown, (int)((Walker.GetUpSeconds + 1f) * 60f)), "on its feet and walking again");
        Assert.All(ragdoll.Rigs, rig => Assert.True(rig.IsKinematic));
        Assert.True(ragdoll.RootTransform!.Position.Y > 0.5f, "standing, hips up");
    }
}
