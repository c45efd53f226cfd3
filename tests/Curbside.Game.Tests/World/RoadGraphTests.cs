/*
 * Checks that routes on the road graph stay on the road, keep to the right, respect a starting
 * heading and fail where no road connects. The city tests share one graph, while the dead-end test
 * builds its own from a bare plan made by PlanOf. Samples cuts a route into points with a travel
 * direction, and KeepsRight judges each of them against the road it lies on.
 */
using System.Numerics;
using Curbside.Game.Tests.Content;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;

namespace Curbside.Game.Tests.World;

public sealed class RoadGraphTests
{
    /// <summary>
    /// Built on first use and then shared, so the theory's cases don't each pay for a build of the
    /// whole city.
    /// </summary>
    private static readonly Lazy<RoadGraph> CityGraph = new(() => RoadGraph.Build(Plans.Get("City")));

    private static List<Place> TaxiPlaces => [.. Plans.Get("City").Places.Where(place => place.Kind == PlaceKind.TaxiPoint)];

    /// <summary>
    /// Only the ids go into the theory data, which gives readable case names; the test looks the
    /// place up again by id.
    /// </summary>
    public static TheoryData<string> TaxiPlaceIds => [.. TaxiPlaces.Select(place => place.Id)];

    [Theory]
    [MemberData(nameof(TaxiPlaceIds))]
    public void Every_taxi_place_reaches_every_other_on_the_road_and_on_the_right_hand_side(string fromId)
    {
        var plan = Plans.Get("City");
        var from = TaxiPlaces.Single(place => place.Id == fromId);
        foreach (var to in TaxiPlaces.Where(place => place != from))
        {
            var route = CityGraph.Value.FindRoute(from.Position, to.Position);

            Assert.NotNull(route);
            var end = route.Waypoints[^1];
            // A route ends on a lane rather than on the place itself, hence the 7 m of slack.
            Assert.True(Vector3.Distance(end, to.Position) < 7f, $"{from.Id} to {to.Id} ends {end}, {Vector3.Distance(end, to.Position):F1} m from the place");
            foreach (var (point, travel) in Samples(route, step: 2f))
            {
                var ground = new Vector2(point.X, point.Z);
                Assert.True(plan.SurfaceAt(ground) == Surface.Road, $"{from.Id} to {to.Id} leaves the road at {point}");
                // The 1 cm inset leaves out points on a road's very edge. A sample inside no road
                // area, such as one in a junction, has no side to keep and is skipped.
                if (plan.Roads.FirstOrDefault(road => road.Area.Inset(0.01f).Contains(ground)) is { } road)
                    Assert.True(KeepsRight(road, ground, travel), $"{from.Id} to {to.Id} drives on the left at {point}");
            }
        }
    }

    [Fact]
    public void A_car_given_its_heading_sets_off_the_way_it_faces_and_without_one_takes_the_shorter_way()
    {
        var start = Plans.Get("City").Places.Single(place => place.Kind == PlaceKind.CarStart);
        // The start car faces south in the avenue's west kerb lane; the goal lies north, by the east kerb.
        var south = new Vector3(0f, 0f, 1f);
        var goal = start.Position + new Vector3(14f, 0f, -300f);

        var facing = CityGraph.Value.FindRoute(start.Position, goal, south)!;
        var free = CityGraph.Value.FindRoute(start.Position, goal)!;

        Assert.True(Vector3.Dot(facing.Waypoints[1] - facing.Waypoints[0], south) > 0f, "sets off southwards");
        Assert.True(Vector3.Dot(free.Waypoints[1] - free.Waypoints[0], south) < 0f, "the free route heads north at once");
        Assert.True(free.Length < facing.Length);
        // The goal is 300 m north and 14 m across: about 300 m in a straight line, 314 m if driven
        // along and then over. The band leaves no room for a detour.
        Assert.InRange(free.Length, 295f, 320f);
    }

    [Fact]
    public void Roads_that_never_meet_have_no_route_and_a_dead_end_turns_round()
    {
        // Two parallel roads 50 m apart with no junction in the plan, so nothing links one to the
        // other.
        var plan = PlanOf(
            new RoadSegment(new Vector2(0f, 0f), new Vector2(100f, 0f), 2, 3.5f, IsBridge: false),
            new RoadSegment(new Vector2(0f, 50f), new Vector2(100f, 50f), 2, 3.5f, IsBridge: false));
        var graph = RoadGraph.Build(plan);

        Assert.Null(graph.FindRoute(new Vector3(10f, 0f, 0f), new Vector3(90f, 0f, 50f)));
        // Eastbound on the first road, to a point behind: out to the dead end and back.
        var back = graph.FindRoute(new Vector3(50f, 0f, 1.75f), new Vector3(20f, 0f, -3f), new Vector3(1f, 0f, 0f));
        Assert.NotNull(back);
        Assert.True(back.Waypoints.Max(point => point.X) > 90f, "drives on to near the road's end to turn");
        Assert.True(back.Waypoints[^1].Z < 0f, "comes back on the westbound lane");
    }

    /// <summary>
    /// Compares the side of the centre line with the direction of travel. Going along the road's
    /// direction, the offset along Right must be positive; going against it, negative. A point
    /// exactly on the centre line has sign 0 and fails. Travel under 0.7 along the road, more than
    /// about 45 degrees off it, counts as crossing or turning and passes.
    /// </summary>
    private static bool KeepsRight(RoadSegment road, Vector2 point, Vector3 travel)
    {
        var alongRoad = Vector2.Dot(new Vector2(travel.X, travel.Z), road.Direction);
        if (MathF.Abs(alongRoad) < 0.7f)
            return true;
        var fromCentre = Vector2.Dot(point - road.Start, road.Right);
        return MathF.Sign(fromCentre) == MathF.Sign(alongRoad);
    }

    /// <summary>
    /// Yields points every step metres from the start of each leg, with the leg's unit direction. A
    /// 5 m leg at step 2 gives 0, 2 and 4 m; its end comes as the start of the next leg, so the
    /// route's last waypoint isn't yielded. Two equal waypoints give a zero length, which skips the
    /// division and yields nothing.
    /// </summary>
    private static IEnumerable<(Vector3 Point, Vector3 Travel)> Samples(RoadRoute route, float step)
    {
        for (var i = 1; i < route.Waypoints.Count; i++)
        {
            var (a, b) = (route.Waypoints[i - 1], route.Waypoints[i]);
            var length = Vector3.Distance(a, b);
            var travel = length > 0f ? (b - a) / length : Vector3.Zero;
            for (var along = 0f; along < length; along += step)
                yield return (a + travel * along, travel);
        }
    }

    private static CityPlan PlanOf(params RoadSegment[] roads) => new()
    {
        Seed = 1,
        Bounds = new PlanRect(-200f, -200f, 200f, 200f),
        Roads = roads,
        Junctions = [],
        Blocks = [],
        Pavements = [],
        Buildings = [],
        Trees = [],
        Lamps = [],
        TrafficLights = [],
        Water = [],
        Ground = [],
        Interiors = [],
        Walkway = [],
        Places = [],
    };
}
