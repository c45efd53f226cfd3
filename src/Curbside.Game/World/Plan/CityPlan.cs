using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>
/// The whole layout of a drivable area (the City or the outskirts) as plain data: what the scene
/// builder turns into meshes and colliders, and what the game asks where things are.
/// </summary>
public sealed class CityPlan
{
    public required int Seed { get; init; }

    /// <summary>The ground the area stands on; nothing lies outside it.</summary>
    public required PlanRect Bounds { get; init; }

    public required IReadOnlyList<RoadSegment> Roads { get; init; }
    public required IReadOnlyList<Junction> Junctions { get; init; }
    public required IReadOnlyList<CityBlock> Blocks { get; init; }
    public required IReadOnlyList<Pavement> Pavements { get; init; }
    public required IReadOnlyList<Building> Buildings { get; init; }
    public required IReadOnlyList<Tree> Trees { get; init; }
    public required IReadOnlyList<StreetLamp> Lamps { get; init; }
    public required IReadOnlyList<TrafficLight> TrafficLights { get; init; }
    public required IReadOnlyList<WaterBody> Water { get; init; }
    public required IReadOnlyList<GroundPatch> Ground { get; init; }
    public required IReadOnlyList<InteriorRoom> Interiors { get; init; }

    /// <summary>The pedestrians' way graph along the pavements.</summary>
    public required IReadOnlyList<WalkNode> Walkway { get; init; }
    public required IReadOnlyList<Place> Places { get; init; }

    /// <summary>The extent of the road network from its westmost to its eastmost kerb, and north to south.</summary>
    public PlanRect RoadExtent
    {
        get
        {
            var areas = Roads.Select(road => road.Area).ToList();
            return new PlanRect(areas.Min(a => a.MinX), areas.Min(a => a.MinZ), areas.Max(a => a.MaxX), areas.Max(a => a.MaxZ));
        }
    }

    /// <summary>What covers the point; bridges count as road over the water.</summary>
    public Surface SurfaceAt(Vector2 point)
    {
        if (!Bounds.Contains(point))
            return Surface.Outside;
        // Plain loops: walkers ask this as they walk, and it must not allocate.
        for (var i = 0; i < Roads.Count; i++)
            if (Roads[i].Area.Contains(point))
                return Surface.Road;
        for (var i = 0; i < Junctions.Count; i++)
            if (Junctions[i].Area.Contains(point))
                return Surface.Road;
        for (var i = 0; i < Pavements.Count; i++)
            if (Pavements[i].Area.Contains(point))
                return Surface.Pavement;
        for (var i = 0; i < Buildings.Count; i++)
            if (Buildings[i].Footprint.Contains(point))
                return Surface.Building;
        for (var i = 0; i < Water.Count; i++)
            if (Water[i].Area.Contains(point))
                return Surface.Water;
        for (var i = 0; i < Ground.Count; i++)
            if (Ground[i].Kind == GroundKind.Paved && Ground[i].Area.Contains(point))
                return Surface.Lot;
        return Surface.Ground;
    }
}
