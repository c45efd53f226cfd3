using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>The lists a plan is collected into while the planners and block fillers run.</summary>
internal sealed class PlanDraft(int seed)
{
    public GameRandom Random { get; } = new(seed);
    public List<RoadSegment> Roads { get; } = [];
    public List<Junction> Junctions { get; } = [];
    public List<CityBlock> Blocks { get; } = [];
    public List<Pavement> Pavements { get; } = [];
    public List<Building> Buildings { get; } = [];
    public List<Tree> Trees { get; } = [];
    public List<StreetLamp> Lamps { get; } = [];
    public List<TrafficLight> TrafficLights { get; } = [];
    public List<WaterBody> Water { get; } = [];
    public List<GroundPatch> Ground { get; } = [];
    public List<InteriorRoom> Interiors { get; } = [];
    public List<WalkNode> Walkway { get; } = [];

    /// <summary>Lays a surface over the ground, cutting it out of the patches under it so no two patches overlap.</summary>
    public void Paint(PlanRect area, GroundKind kind)
    {
        Clear(area);
        Ground.Add(new GroundPatch(area, kind));
    }

    /// <summary>Takes the area out of every patch, leaving bare ground (or room for water).</summary>
    public void Clear(PlanRect area)
    {
        for (int i = Ground.Count - 1; i >= 0; i--)
        {
            var patch = Ground[i];
            if (!patch.Area.Overlaps(area))
                continue;
            Ground.RemoveAt(i);
            Ground.InsertRange(i, RectCut.Subtract(patch.Area, [area]).Select(piece => patch with { Area = piece }));
        }
    }

    public void AddTree(Vector2 position, TreeShape? shape = null)
    {
        var kind = shape ?? (Random.Value < 0.25f ? TreeShape.Conifer : TreeShape.Round);
        float height = kind == TreeShape.Conifer ? Random.Range(7f, 12f) : Random.Range(5f, 9f);
        float crown = kind == TreeShape.Conifer ? Random.Range(1.8f, 2.6f) : Random.Range(2.2f, 3.4f);
        Trees.Add(new Tree(position, height, crown, kind));
    }

    /// <summary>True when a trunk at the point keeps <paramref name="clearance"/> metres from every building and tree so far.</summary>
    public bool IsClear(Vector2 point, float clearance, int buildingsFrom = 0, int treesFrom = 0)
    {
        for (int i = buildingsFrom; i < Buildings.Count; i++)
        {
            if (Buildings[i].Footprint.DistanceTo(point) < clearance)
                return false;
        }
        for (int i = treesFrom; i < Trees.Count; i++)
        {
            if (Vector2.Distance(Trees[i].Position, point) < clearance)
                return false;
        }
        return true;
    }

    public CityPlan Finish(PlanRect bounds, IReadOnlyList<Place> places) => new()
    {
        Seed = Random.Seed,
        Bounds = bounds,
        Roads = Roads.ToArray(),
        Junctions = Junctions.ToArray(),
        Blocks = Blocks.ToArray(),
        Pavements = Pavements.ToArray(),
        Buildings = Buildings.ToArray(),
        Trees = Trees.ToArray(),
        Lamps = Lamps.ToArray(),
        TrafficLights = TrafficLights.ToArray(),
        Water = Water.ToArray(),
        Ground = Ground.ToArray(),
        Interiors = Interiors.ToArray(),
        Walkway = Walkway.ToArray(),
        Places = places.ToArray(),
    };
}
