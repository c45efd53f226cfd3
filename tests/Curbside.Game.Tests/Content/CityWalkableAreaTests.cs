/*
 * Checks the navigation surface that CityWalkableArea.Build makes from a plan: its heights, the
 * gaps left for buildings, and where a point in the water snaps to. Surface builds it once per
 * plan name and keeps it in a static dictionary, so tests share the instance and must not change
 * it. At gives a rectangle's centre as a world point at height 0.
 */
using System.Numerics;
using Curbside.Engine.Navigation;
using Curbside.Game.Content.City;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Tests.Content;

public sealed class CityWalkableAreaTests
{
    private static readonly Dictionary<string, NavSurface> Surfaces = [];

    private static NavSurface Surface(string name)
    {
        if (!Surfaces.TryGetValue(name, out var surface))
            Surfaces[name] = surface = CityWalkableArea.Build(Plans.Get(name));
        return surface;
    }

    private static Vector3 At(PlanRect rect) => new(rect.Centre.X, 0f, rect.Centre.Y);

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void Pavements_stand_at_kerb_height_roads_and_lots_on_the_ground_and_buildings_are_left_out(string name)
    {
        var plan = Plans.Get(name);
        var surface = Surface(name);

        Assert.All(plan.Pavements, pavement =>
        {
            Assert.True(surface.TryGetHeight(At(pavement.Area), out var height));
            Assert.Equal(CityPlanner.KerbHeight, height);
        });
        Assert.All(plan.Junctions, junction => Assert.True(surface.TryGetHeight(At(junction.Area), out var height) && height == 0f));
        Assert.All(plan.Roads, road => Assert.True(surface.IsWalkable(At(road.Area))));
        Assert.All(plan.Buildings, building => Assert.False(surface.IsWalkable(At(building.Footprint))));
    }

    [Theory]
    [MemberData(nameof(Plans.Names), MemberType = typeof(Plans))]
    public void A_point_in_the_river_snaps_to_a_bank_or_bridge_and_not_into_the_water(string name)
    {
        var plan = Plans.Get(name);
        var surface = Surface(name);
        foreach (var water in plan.Water)
        {
            Assert.True(surface.TryFindNearest(NavMovementController.WalkableAreaName, At(water.Area), out var nearest));
            var flat = new Vector2(nearest.X, nearest.Z);
            var onBridge = plan.Roads.Any(road => road.IsBridge && road.Area.Inset(-0.5f).Contains(flat)) || plan.Pavements.Any(p => p.Area.Inset(-0.5f).Contains(flat));
            // Shrinking the water by 0.5 m lets a point just inside the bank pass. Where the water
            // starts at X 0, a point at 0.3 is accepted, while one at 2 passes only on a bridge or
            // pavement.
            Assert.True(onBridge || water.Area.Inset(0.5f).DistanceTo(flat) > 0f, $"{nearest} is in {water.Name}");
        }
    }
}
