using System.Numerics;
using Curbside.Game.Content.City;
using Curbside.Game.Tests.Player;
using Curbside.Game.World.Pedestrians;
using Curbside.Game.World.Plan;
using Curbside.Platform.Traffic;

namespace Curbside.Game.Tests.World;

public sealed class CityCrowdTests
{
    /// <summary>
    /// The player's car put on a street downtown and then on one in the outskirts: each time the
    /// crowd gathers round the eye within ten seconds, dozens of pedestrians in the centre and
    /// a handful outside it, every one of them walking on a pavement or a crossing.
    /// </summary>
    [Fact]
    public void The_crowd_lives_round_the_player_busy_in_the_centre_and_quieter_in_the_outskirts()
    {
        using var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        var plan = city.Scene.GetRequiredService<CityPlan>();
        var traffic = city.Scene.FindAll<TrafficSystem>().Single();
        var manager = city.Scene.FindAll<WalkersManager>().Single();
        var downtown = plan.Blocks.Where(block => block.District == District.Downtown).Select(block => block.Area.Centre).ToList();
        var centre = downtown.Aggregate(Vector2.Zero, (sum, at) => sum + at) / downtown.Count;

        int Gathered(Vector2 near)
        {
            var lane = traffic.Roads!.Lanes.MinBy(lane => lane.Project(near).Distance)!;
            var at = lane.PointAt(lane.Length * 0.5f);
            city.Car.SetPositionAndRotation(new Vector3(at.X, 0.05f, at.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-lane.Direction.X, -lane.Direction.Y)));
            city.RunSeconds(WalkersManager.InitializationDelay + 7f);
            var eye = traffic.Viewer!.Focus;
            var round = manager.Walkers.Where(walker => !CrowdRing.ShouldRecycle(walker.Transform.Position, eye)).ToList();
            Assert.Equal(manager.Wanted, round.Count);
            Assert.All(round, walker => Assert.Contains(plan.SurfaceAt(new Vector2(walker.Transform.Position.X, walker.Transform.Position.Z)), new[] { Surface.Pavement, Surface.Road }));
            return round.Count;
        }

        var inCentre = Gathered(centre);
        var outside = Gathered(new Vector2(plan.Bounds.MaxX, plan.Bounds.MaxZ) * 0.75f);
        Assert.InRange(inCentre, 60, CityCrowd.PedestrianCount);
        Assert.InRange(outside, 1, inCentre / 3);
    }
}
