/*
 * Checks generated city plans as plain data, without starting a game, a scene or physics. The
 * tests take a plan from Plans by name and question its geometry: which rectangles overlap, what
 * SurfaceAt reports at a point and how far apart things stand. Plan positions are Vector2 values
 * whose Y holds the world Z, so a rectangle's Width runs along X and its Depth along Z. The seed
 * test calls Plans.Generate for fresh plans, while the others read theirs through Plans.Get.
 */
using System.Numerics;
using Curbside.Engine.Storage;
using Curbside.Game.Core.Data;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.Content;

public class CityPlanTests
{
    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void The_same_seed_gives_the_same_layout_and_another_seed_a_different_one(string name)
    {
        // Seed 7 is generated twice so that two separate runs are compared. Assert.Equal goes
        // through the lists item by item, so the order must repeat as well as the contents. For
        // seed 8 a difference in the buildings is enough.
        var first = Plans.Generate(name, 7);
        var again = Plans.Generate(name, 7);
        var other = Plans.Generate(name, 8);

        Assert.Equal(first.Buildings, again.Buildings);
        Assert.Equal(first.Trees, again.Trees);
        Assert.Equal(first.Lamps, again.Lamps);
        Assert.Equal(first.Ground, again.Ground);
        Assert.Equal(first.Roads, again.Roads);
        Assert.NotEqual(first.Buildings, other.Buildings);
    }

    [Fact]
    public void The_city_is_wide_enough_for_long_rides_and_has_every_kind_of_district_a_river_and_bridges()
    {
        var plan = Plans.Get("City");

        Assert.True(plan.RoadExtent.Width >= 1200f && plan.RoadExtent.Depth >= 1200f, $"roads span {plan.RoadExtent}");
        Assert.Contains(plan.Roads, road => road.LaneCount == 4);
        // The width is compared exactly, so a two-lane road with lanes of 3.4 or 3.6 does not
        // count.
        Assert.Contains(plan.Roads, road => road.LaneCount == 2 && road.LaneWidth == 3.5f);
        Assert.Contains(plan.Roads, road => road.IsBridge);
        Assert.Contains(plan.Junctions, junction => junction.RoadCount == 3);
        Assert.Contains(plan.Junctions, junction => junction.RoadCount == 4);
        Assert.Contains(plan.Water, water => water.Name == "River");
        // A district counts when either a building or a block carries it, so one that has blocks
        // but no buildings still passes.
        foreach (var district in new[] { District.Downtown, District.Residential, District.Industrial, District.Park, District.Riverside })
            Assert.Contains(plan.Buildings.Select(b => b.District).Concat(plan.Blocks.Select(b => b.District)), d => d == district);
        Assert.Contains(plan.Buildings, building => building.District == District.Downtown && building.Height > 60f);
        Assert.NotEmpty(plan.TrafficLights);
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Every_road_over_water_is_a_bridge_with_pavements(string name)
    {
        var plan = Plans.Get(name);
        foreach (var road in plan.Roads.Where(road => plan.Water.Any(water => water.Area.Overlaps(road.Area))))
        {
            Assert.True(road.IsBridge);
            var overWater = plan.Water.First(water => water.Area.Overlaps(road.Area)).Area.Centre;
            var middle = road.Area.Centre;
            // The probe stands 1 m outside the road's edge, where the bridge's pavement should be.
            // A road that is longer along Z than along X is probed beside its MaxX, level with the
            // water's centre: a road over X 0 to 8 and Z 0 to 100, with water centred on Z 40, is
            // probed at (9, 40).
            var sideProbe = new Vector2(road.Area.Width < road.Area.Depth ? road.Area.MaxX + 1f : middle.X, road.Area.Width < road.Area.Depth ? overWater.Y : road.Area.MaxZ + 1f);
            Assert.Equal(Surface.Pavement, plan.SurfaceAt(sideProbe));
        }
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Every_taxi_point_has_another_at_least_300_m_away(string name)
    {
        var taxiPoints = Plans.Get(name).Places.Where(place => place.Kind == PlaceKind.TaxiPoint).ToList();

        Assert.True(taxiPoints.Count >= 2);
        // Only the farthest other point has to be 300 m away; nearer ones may exist. Max also
        // measures the point against itself, but that distance is 0 and cannot satisfy the check.
        foreach (var point in taxiPoints)
            Assert.True(taxiPoints.Max(other => Vector3.Distance(point.Position, other.Position)) >= 300f, point.Id);
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Places_stand_on_pavement_or_lots_and_the_car_on_a_lane(string name)
    {
        var plan = Plans.Get(name);
        foreach (var place in plan.Places)
        {
            var surface = plan.SurfaceAt(place.Ground);
            if (place.Kind == PlaceKind.CarStart)
                Assert.True(surface == Surface.Road && OnALane(plan, place), $"{place.Id} is on {surface}");
            else
                Assert.True(surface is Surface.Pavement or Surface.Lot, $"{place.Id} is on {surface}");
            // The distance is held against each tree's own crown radius, so a wide tree must stand
            // farther from a place than a narrow one. Lamps share one fixed clearance of 2 m.
            Assert.DoesNotContain(plan.Trees, tree => Vector2.Distance(tree.Position, place.Ground) < tree.CrownRadius);
            Assert.DoesNotContain(plan.Lamps, lamp => Vector2.Distance(lamp.Position, place.Ground) < 2f);
        }
    }

    [Fact]
    public void The_city_has_the_places_the_jobs_need_where_they_belong()
    {
        var plan = Plans.Get("City");
        int Count(PlaceKind kind) => plan.Places.Count(place => place.Kind == kind);

        Assert.True(Count(PlaceKind.TaxiPoint) >= 16);
        Assert.Equal(2, Count(PlaceKind.GasStation));
        Assert.Equal(1, Count(PlaceKind.CarShop));
        Assert.Equal(1, Count(PlaceKind.CarStart));
        var warehouses = plan.Places.Where(place => place.Kind == PlaceKind.Warehouse).ToList();
        Assert.True(warehouses.Count >= 3);
        // Single throws unless exactly one block contains the warehouse, so a warehouse outside
        // the blocks, or on two overlapping ones, fails here before its district is compared.
        Assert.All(warehouses, warehouse => Assert.Equal(District.Industrial, plan.Blocks.Single(block => block.Area.Contains(warehouse.Ground)).District));
        // A drive-in place must have a lot, since a null one throws here. The lot must stay clear
        // of pavements, which stand at kerb height in the car's way.
        foreach (var place in plan.Places.Where(place => place.IsDriveIn))
            Assert.DoesNotContain(plan.Pavements, pavement => pavement.Area.Overlaps(place.Lot!.Value));
    }

    [Fact]
    public void The_apartment_door_is_on_its_building_and_the_spawn_is_inside_its_room()
    {
        var plan = Plans.Get("City");
        var apartment = plan.Places.Single(place => place.Kind == PlaceKind.Apartment);
        var door = new Vector2(apartment.Door!.Value.X, apartment.Door.Value.Z);

        // The two checks together pin the door to the wall. The distance allows at most 1 cm
        // outside the footprint, and the inset test rejects a door deeper than 1 cm inside: with a
        // wall at X 10, a door at 9.995 passes and one at 9.9 fails.
        var building = Assert.Single(plan.Buildings, building => building.Footprint.DistanceTo(door) < 0.01f);
        Assert.False(building.Footprint.Inset(0.01f).Contains(door));
        Assert.True(Vector2.Distance(door, apartment.Ground) < 4f);
        var room = Assert.Single(plan.Interiors);
        Assert.True(room.Contains(apartment.InteriorSpawn!.Value));
        // The floor's height plus the room's height gives the ceiling, which must lie below the
        // lowest water bed. A floor at -40 in a room 3 high puts the ceiling at -37.
        Assert.True(room.FloorCentre.Y + room.Size.Y < plan.Water.Min(water => water.BedHeight), "the room sits below the streets");
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Buildings_keep_off_roads_pavements_water_and_each_other(string name)
    {
        var plan = Plans.Get(name);
        // Each rectangle is paired with a label, so a failed overlap check can show what kind of
        // thing the building ran into.
        var solid = plan.Roads.Select(road => (road.Area, "road"))
            .Concat(plan.Junctions.Select(junction => (junction.Area, "junction")))
            .Concat(plan.Pavements.Select(pavement => (pavement.Area, "pavement")))
            .Concat(plan.Water.Select(water => (water.Area, water.Name)))
            .ToList();
        var buildings = plan.Buildings;
        for (int i = 0; i < buildings.Count; i++)
        {
            var footprint = buildings[i].Footprint;
            Assert.True(footprint.Width > 2f && footprint.Depth > 2f && buildings[i].Height > 2f, $"{footprint}");
            Assert.DoesNotContain(solid, other => other.Area.Overlaps(footprint));
            // Only the centre of the footprint has to be inside the bounds, so a building may
            // reach over the edge.
            Assert.True(plan.Bounds.Contains(footprint.Centre));
            // Starting at i + 1 tests each pair once and keeps a building from being compared with
            // itself, which would count as an overlap.
            for (int j = i + 1; j < buildings.Count; j++)
                Assert.False(footprint.Overlaps(buildings[j].Footprint), $"{footprint} overlaps {buildings[j].Footprint}");
        }
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Trees_grow_on_open_ground_and_lamps_and_signals_stand_beside_roads(string name)
    {
        var plan = Plans.Get(name);

        Assert.NotEmpty(plan.Trees);
        Assert.NotEmpty(plan.Lamps);
        Assert.All(plan.Trees, tree => Assert.Contains(plan.SurfaceAt(tree.Position), new[] { Surface.Ground, Surface.Lot }));
        foreach (var lamp in plan.Lamps)
        {
            Assert.Contains(plan.SurfaceAt(lamp.Position), new[] { Surface.Pavement, Surface.Ground });
            // Facing points from the lamp towards the road, so 2.5 m ahead of the lamp must be
            // road even where the lamp itself stands on open ground.
            Assert.Equal(Surface.Road, plan.SurfaceAt(lamp.Position + lamp.Facing * 2.5f));
        }
        foreach (var light in plan.TrafficLights)
        {
            Assert.Equal(Surface.Pavement, plan.SurfaceAt(light.Position));
            // A negative inset grows the rectangle, here by 1.5 m on each side. For a road ending
            // at X 8, the point 5 m ahead of the signal may lie as far out as X 9.5.
            Assert.Contains(plan.Roads, road => road.Area.Inset(-1.5f).Contains(light.Position + light.Facing * 5f));
        }
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Ground_patches_never_overlap_each_other_roads_or_water(string name)
    {
        var plan = Plans.Get(name);
        var others = plan.Roads.Select(road => road.Area).Concat(plan.Junctions.Select(junction => junction.Area)).Concat(plan.Water.Select(water => water.Area)).ToList();
        var patches = plan.Ground;
        for (int i = 0; i < patches.Count; i++)
        {
            Assert.DoesNotContain(others, other => other.Overlaps(patches[i].Area));
            for (int j = i + 1; j < patches.Count; j++)
                Assert.False(patches[i].Area.Overlaps(patches[j].Area), $"{patches[i]} overlaps {patches[j]}");
        }
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Pedestrians_can_walk_the_whole_way_graph_on_pavements_and_zebra_crossings(string name)
    {
        var plan = Plans.Get(name);
        var nodes = plan.Walkway;

        // This also proves that the list is not empty, which the search from node 0 below relies
        // on.
        Assert.Contains(nodes, node => node.IsSpawn);
        var reached = new HashSet<int> { 0 };
        var queue = new Queue<int>([0]);
        while (queue.TryDequeue(out var node))
        {
            // HashSet.Add returns false for a node already seen, so the filter both marks new
            // nodes and drops old ones. Each node enters the queue once, which is what ends the
            // loop on a graph with cycles.
            foreach (var next in nodes[node].Links.Where(reached.Add))
                queue.Enqueue(next);
        }
        // Reaching every node from node 0 shows one connected graph. The check below that links
        // run both ways extends this to a start from any node.
        Assert.Equal(nodes.Count, reached.Count);
        int crossings = 0;
        for (int i = 0; i < nodes.Count; i++)
        {
            Assert.Contains(plan.SurfaceAt(nodes[i].Position), new[] { Surface.Pavement, Surface.Lot });
            foreach (var j in nodes[i].Links)
            {
                Assert.Contains(i, nodes[j].Links);
                var (a, b) = (nodes[i].Position, nodes[j].Position);
                Assert.True(Vector2.Distance(a, b) <= 40f, $"{a} to {b}");
                // The inner points of the link are sampled at every tenth of its length, at most 4
                // m apart on a 40 m link. The ends are left out because they are checked as nodes.
                for (float t = 0.1f; t < 1f; t += 0.1f)
                    Assert.DoesNotContain(plan.SurfaceAt(Vector2.Lerp(a, b, t)), new[] { Surface.Building, Surface.Water });
                // A link whose midpoint is on the road counts as a crossing. Links run both ways,
                // so each crossing is counted twice, which does not matter to a check for more
                // than zero.
                crossings += plan.SurfaceAt(Vector2.Lerp(a, b, 0.5f)) == Surface.Road ? 1 : 0;
            }
        }
        Assert.True(crossings > 0);
    }

    private static bool OnALane(CityPlan plan, Place place) =>
        plan.Roads.SelectMany(road => road.Lanes).Any(lane =>
        {
            var direction = Vector2.Normalize(lane.End - lane.Start);
            var offset = place.Ground - lane.Start;
            // With a unit direction, the cross product is the distance from the lane's centre
            // line. For a lane along +X from (0, 0), a place at (5, 0.3) gives 0.3, which is under
            // the limit of 0.5.
            float across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float yaw = place.Heading * MathF.PI / 180f;
            // Heading 0 faces -Z and heading 90 faces -X. A dot product above 0.99 allows about 8
            // degrees of error, and a car pointing against the lane gives -1 and fails.
            var heading = new Vector2(-MathF.Sin(yaw), -MathF.Cos(yaw));
            return across < 0.5f && Vector2.Dot(heading, direction) > 0.99f;
        });
}
