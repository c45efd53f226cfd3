/*
 * Checks where the GPS route leads and when it is planned anew. MapTargets holds the current
 * target and route, and GpsNavigator counts the routes it has planned; the tests move the car,
 * change the target or the ride, let time pass and compare both. An unchanged count with the same
 * route object means the old route was kept, while a different object means a new plan. Waits are
 * tied to the navigator's check interval or to a second, since leaving a route is not noticed at
 * once.
 */
using System.Numerics;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Story.Tutorial;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.UI.Map;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;

namespace Curbside.Game.Tests.UI.Map;

public sealed class GpsRouteTests
{
    private static MapTargets Targets(TaxiCity taxi) => MapTargets.Of(taxi.City.Scene);

    private static GpsNavigator Navigator(TaxiCity taxi) => taxi.City.Scene.Find<GpsNavigator>()!;

    [Fact]
    public void The_route_leads_from_the_seated_player_the_way_the_car_faces_along_right_hand_lanes_to_the_offered_client()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        taxi.RunFrames(5);
        var offered = taxi.Taxi.OfferedPoint!;
        var targets = Targets(taxi);
        var route = targets.Route;

        Assert.Equal(MapIconKind.TaxiOffer, targets.Target!.Kind);
        Assert.True(route.Count >= 2);
        Assert.True(Vector3.Distance(route[^1], offered.Position) < 7f, $"ends {Vector3.Distance(route[^1], offered.Position):F1} m from the client");
        var forward = taxi.City.Car.Transform.Forward;
        // A positive dot product means the first leg points less than 90 degrees away from the
        // car's heading, so the route does not begin with a turn back.
        Assert.True(Vector3.Dot(route[1] - route[0], forward) > 0f, "sets off the way the car faces");
        var plan = taxi.City.Scene.GetService<CityPlan>()!;
        for (var i = 1; i < route.Count; i++)
        {
            // Each leg is judged at its middle, which must lie on the road surface.
            var middle = (route[i - 1] + route[i]) * 0.5f;
            var ground = new Vector2(middle.X, middle.Z);
            Assert.Equal(Surface.Road, plan.SurfaceAt(ground));
            // The slight inset leaves out points on a road's very border. A middle inside no
            // road's area, as at a crossing, skips the lane check.
            if (plan.Roads.FirstOrDefault(road => road.Area.Inset(0.01f).Contains(ground)) is { } road)
            {
                var travel = route[i] - route[i - 1];
                var alongRoad = Vector2.Dot(Vector2.Normalize(new Vector2(travel.X, travel.Z)), road.Direction);
                // Only legs within about 45 degrees of the road's line are judged, which leaves
                // out turns. Travelling along the road's direction gives +1 and needs the right
                // side of its axis; travelling against it gives -1 and needs the other side, which
                // is then the driver's right.
                if (MathF.Abs(alongRoad) > 0.7f)
                    Assert.True(MathF.Sign(Vector2.Dot(ground - road.Start, road.Right)) == MathF.Sign(alongRoad), $"drives on the left at {middle}");
            }
        }
    }

    [Fact]
    public void Leaving_the_route_plans_a_new_one_from_where_the_car_is_within_a_second()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var targets = Targets(taxi);
        var navigator = Navigator(taxi);
        // A waypoint leads the route, whichever client is offered meanwhile.
        var far = taxi.Taxi.Points.MaxBy(point => Vector3.Distance(point.Position, taxi.City.Car.Transform.Position))!;
        targets.SetWaypoint(far.Position);
        taxi.RunFrames(2);
        var planned = navigator.RoutesPlanned;
        var route = targets.Route;

        // A little way along the route: the same route, followed.
        var ahead = route[0] + Vector3.Normalize(route[1] - route[0]) * MathF.Min(8f, Vector3.Distance(route[0], route[1]));
        // The move is 8 m or the whole first leg if that is shorter, so the car stays on the
        // route: a 5 m leg moves it 5 m. Its own height is kept.
        taxi.DriveAway(ahead with { Y = taxi.City.Car.Transform.Position.Y });
        taxi.RunSeconds(1f);
        Assert.Equal(planned, navigator.RoutesPlanned);
        Assert.Same(route, targets.Route);

        // Onto a road far from it.
        var plan = taxi.City.Scene.GetService<CityPlan>()!;
        // Takes a point half a road's length on from the start of each road's first lane and picks
        // the first one more than 120 m from every point of the route. First throws if the city
        // has none.
        var away = plan.Roads.Select(road => road.Lanes[0].Start + road.Direction * (road.Length / 2f))
            .Select(point => new Vector3(point.X, 0f, point.Y))
            .First(point => route.All(waypoint => Vector3.Distance(waypoint, point) > 120f));
        taxi.DriveAway(away);
        taxi.RunSeconds(1f);

        Assert.True(navigator.RoutesPlanned > planned, "planned again");
        Assert.NotSame(route, targets.Route);
        // The height is set to 0 on the route's side because the chosen point lies at height 0.
        Assert.True(Vector3.Distance(targets.Route[0] with { Y = 0f }, away) < 10f, "the new route starts at the car");
    }

    [Fact]
    public void The_car_a_tutorial_step_marks_gives_way_while_the_player_drives_it_so_the_route_is_not_planned_anew_every_few_metres()
    {
        using var taxi = TaxiCity.Start();
        taxi.RunSeconds(TutorialManager.StartDelay + 0.5f);
        var targets = Targets(taxi);
        var car = taxi.City.Car;
        // On foot, the tutorial's target is the car itself, which is what must give way once the
        // player sits in it.
        Assert.Same(car.SceneObject, targets.Target?.Anchor);

        taxi.SeatPlayer();
        Assert.Equal(MapIconKind.TaxiOffer, targets.Target?.Kind);
        var navigator = Navigator(taxi);
        var planned = navigator.RoutesPlanned;
        var route = targets.Route;
        for (var metres = 4f; metres <= 40f; metres += 4f)
        {
            // Ten moves of 4 m follow the route up to 40 m, each with a full check interval after
            // it, so the navigator has the chance to plan again at every stop.
            taxi.DriveAway(Along(route, metres) with { Y = car.Transform.Position.Y });
            taxi.RunSeconds(GpsNavigator.CheckIntervalSec);
        }
        Assert.Equal(planned, navigator.RoutesPlanned);
        Assert.Same(route, targets.Route);

        taxi.City.Player.ExitCar(instant: true);
        taxi.RunFrames(3);
        Assert.Same(car.SceneObject, targets.Target?.Anchor);
    }

    /// <summary>The point <paramref name="metres"/> along the route from its start.</summary>
    private static Vector3 Along(IReadOnlyList<Vector3> route, float metres)
    {
        // Uses up whole legs until the rest falls within one. With legs of 10 m and 20 m, 14 m
        // leaves 4 m for the second and gives the point a fifth of the way along it. A distance
        // beyond the end gives the last point.
        for (var i = 1; i < route.Count; i++)
        {
            var length = Vector3.Distance(route[i - 1], route[i]);
            if (metres <= length)
                return Vector3.Lerp(route[i - 1], route[i], metres / length);
            metres -= length;
        }
        return route[^1];
    }

    [Fact]
    public void A_car_turned_round_where_it_stands_gets_a_route_that_sets_off_the_way_it_now_faces_within_a_second()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var targets = Targets(taxi);
        var far = taxi.Taxi.Points.MaxBy(point => Vector3.Distance(point.Position, taxi.City.Car.Transform.Position))!;
        targets.SetWaypoint(far.Position);
        taxi.RunFrames(2);
        var route = targets.Route;
        var car = taxi.City.Car;

        // Turns the car half round about its own upright axis and leaves its position alone, so
        // only the heading can cause the new route.
        car.SetPositionAndRotation(car.Transform.Position, car.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        taxi.RunSeconds(1f);

        Assert.NotSame(route, targets.Route);
        var now = targets.Route;
        Assert.True(Vector3.Dot(now[1] - now[0], car.Transform.Forward) > 0f, "the new route sets off the way the car faces");
    }

    [Fact]
    public void An_accepted_ride_turns_the_route_to_the_destination_and_a_finished_one_back_to_the_next_offer()
    {
        using var taxi = TaxiCity.Start();
        var order = taxi.StartCarrying();
        taxi.RunFrames(2);

        var targets = Targets(taxi);
        Assert.Equal(MapIconKind.Target, targets.Target!.Kind);
        Assert.True(Vector3.Distance(targets.Route[^1], order.EndPoint.Position) < 7f);

        // Stopping the order leaves no destination, so the target must fall back to an offered
        // client.
        order.Stop();
        taxi.RunFrames(3);
        Assert.Equal(MapIconKind.TaxiOffer, targets.Target!.Kind);
    }
}
