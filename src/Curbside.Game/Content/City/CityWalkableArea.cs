using Curbside.Engine.Core;
using Curbside.Engine.Navigation;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City;

/// <summary>
/// Where the city's characters can walk: the lots, yards, parks and pavements of every block,
/// the junctions to cross at, and the carriageway too (so a client can step to a car at the
/// kerb), the roads dearer than the pavement so walkers keep off them when they can. Buildings
/// and water are left out; bridges and their pavements cross the water.
/// </summary>
public static class CityWalkableArea
{
    /// <summary>The finest grid used; a larger area gets coarser cells so the grid stays near <see cref="MaxCells"/>.</summary>
    public const float MinCellSize = 0.5f;

    public const float MaxCells = 12_000_000f;

    /// <summary>Walking a metre of carriageway counts as this many metres of pavement.</summary>
    public const float RoadCost = 4f;

    public const float CrossingCost = 2f;

    public static NavSurface Build(CityPlan plan)
    {
        const string area = NavMovementController.WalkableAreaName;
        var cellSize = MathF.Max(MinCellSize, MathF.Sqrt(plan.Bounds.Width * plan.Bounds.Depth / MaxCells));
        var surface = new NavSurface(Nav(plan.Bounds), cellSize);
        foreach (var block in plan.Blocks)
            surface.AddRect(area, Nav(block.Lots), 0f);
        foreach (var patch in plan.Ground)
        {
            // Most patches lie on a block's lots, walkable already; only those reaching past them add ground.
            if (patch.Kind is GroundKind.Grass or GroundKind.Paved or GroundKind.Path && !plan.Blocks.Any(block => Covers(block.Lots, patch.Area)))
                surface.AddRect(area, Nav(patch.Area), 0f);
        }
        foreach (var water in plan.Water)
            surface.RemoveRect(Nav(water.Area));
        foreach (var road in plan.Roads)
            surface.AddRect(area, Nav(road.Area), 0f, RoadCost);
        foreach (var junction in plan.Junctions)
            surface.AddRect(area, Nav(junction.Area), 0f, CrossingCost);
        foreach (var pavement in plan.Pavements)
            surface.AddRect(area, Nav(pavement.Area), CityPlanner.KerbHeight);
        foreach (var building in plan.Buildings)
            surface.AddObstacle(Nav(building.Footprint));
        return surface;
    }

    /// <summary>Builds the plan's walkable area and gives it to the scene.</summary>
    public static void Add(Scene scene, CityPlan plan) => scene.AddService(Build(plan));

    private static bool Covers(PlanRect outer, PlanRect inner) =>
        inner.MinX >= outer.MinX && inner.MinZ >= outer.MinZ && inner.MaxX <= outer.MaxX && inner.MaxZ <= outer.MaxZ;

    private static NavRect Nav(PlanRect rect) => new(rect.MinX, rect.MinZ, rect.MaxX, rect.MaxZ);
}
