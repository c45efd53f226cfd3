/*
 * Checks route finding, path following and keyboard steering together by driving the start car
 * round a corner. RoadGraph supplies the waypoints, PathFollower turns the car's state into
 * driving commands each frame, and KeyboardDriving passes them to the game's input. The car's
 * position is tested against the city plan all the way, not just at the goal.
 */
using System.Numerics;
using Curbside.Game.Tests.Player;
using Curbside.Game.World.Driving;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;
using Curbside.Platform.Traffic;

namespace Curbside.Game.Tests.World;

public sealed class PathFollowerTests
{
    /// <summary>The start car faces south on the avenue; the goals lie round the corner of the next crossing.</summary>
    [Theory]
    [InlineData("right turn, west", -700f, -8f)]
    [InlineData("left turn, east", -260f, 8f)]
    public void The_start_car_driven_through_the_keys_reaches_a_point_round_a_corner_and_stops_there_on_the_road(string way, float x, float z)
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        var interaction = city.Interaction;
        // Door first, then entry, with a wait after each so that the interaction can finish before
        // the next step relies on it.
        interaction.DriverDoorInteractable!.Interact();
        city.RunSeconds(1f);
        interaction.EnterInteractable!.Interact();
        city.RunSeconds(2.5f);
        var plan = city.Scene.GetRequiredService<CityPlan>();
        var vehicle = car.PackageCar;
        var goal = new Vector3(x, 0f, z);
        // The heading is passed in so that the route sets off the way the car faces.
        var route = RoadGraph.Of(city.Scene).FindRoute(vehicle.Transform.Position, goal, vehicle.Transform.Forward)!;
        Assert.InRange(route.Length, 250f, 350f);
        var follower = new PathFollower(route.Waypoints, SteeringSettings.For(vehicle));
        var keys = new KeyboardDriving(city.Game.Host.Input, city.Game.Runtime.Input);

        var seconds = 0f;
        var topSpeed = 0f;
        // The 90 s cap ends the loop if the car gets stuck; the assertion on 60 s below is the
        // actual limit for a good drive.
        while (!follower.Arrived && seconds < 90f)
        {
            var position = vehicle.Transform.Position;
            // Commands are computed from the state before the frame and applied before it runs, so
            // each frame acts on fresh input.
            keys.Apply(follower.Update(position, vehicle.Transform.Forward, vehicle.ForwardSpeed, city.Game.Host.FrameTime));
            city.Game.RunFrames();
            seconds += city.Game.Host.FrameTime;
            topSpeed = MathF.Max(topSpeed, vehicle.SpeedKmh);
            Assert.True(plan.SurfaceAt(new Vector2(position.X, position.Z)) == Surface.Road, $"{way}: off the road at {position} after {seconds:F1} s");
        }

        Assert.True(follower.Arrived, $"{way}: {follower.RemainingDistance:F0} m short after {seconds:F0} s, {follower.DistanceFromPath:F1} m off the path");
        // Height is dropped from the car's position so that only the distance along the ground
        // counts towards the 3 m.
        Assert.True(Vector3.Distance(vehicle.Transform.Position with { Y = 0f }, route.Waypoints[^1]) < 3f, $"{way}: stopped at {vehicle.Transform.Position}");
        Assert.True(topSpeed > 30f, $"{way}: never faster than {topSpeed:F0} km/h");
        Assert.True(seconds < 60f, $"{way}: took {seconds:F0} s");
    }
}
