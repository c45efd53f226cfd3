/*
 * Generates the whole city plan by filling a PlanDraft step by step and finishing it into a
 * CityPlan. Lines fixes the road grid, from which come both the road network and the blocks;
 * Blocks also gives each block its district, and Fill uses that to choose the filler. The draft is
 * shared, changing state: each step adds to it and later ones are handed what is there so far, so
 * the order of calls in Generate matters. The seed enters through the draft alone, while the
 * places cut driveways and add interiors.
 */
using System.Numerics;
using Curbside.Game.Content.City.Fillers;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>
/// Lays out the City: a 1.6 km grid of streets and avenues with a river crossed by five
/// bridges, its blocks filled by district. The street layout is fixed so the places file can
/// name spots on it; the seed decides everything built on the blocks, so the same seed always
/// gives the same city.
/// </summary>
public static class CityPlanner
{
    public const float LaneWidth = 3.5f;
    public const float PavementWidth = 4f;
    public const float BridgePavementWidth = 2.5f;
    /// <summary>
    /// TrafficLightGeometry also uses this height, as the level its signal posts stand on.
    /// </summary>
    public const float KerbHeight = 0.15f;

    private const float Extent = 800f;
    private const float Spacing = 160f;
    private const float Margin = 60f;
    /// <summary>
    /// Both banks lie a quarter of the spacing from a street, at 320 and 480. Lines depends on this
    /// to end its roads on those streets, so banks and spacing must be changed together.
    /// </summary>
    private const float RiverSouthBank = 360f;
    private const float RiverNorthBank = 440f;
    private static readonly float[] Avenues = [0f, -480f];
    private static readonly float[] Bridges = [-800f, -480f, 0f, 480f, 800f];
    /// <summary>
    /// Approximate block centres, midway between grid lines; DistrictOf and Fill match them by
    /// distance because road widths move the true centres slightly.
    /// </summary>
    private static readonly Vector2[] Parks = [new(80f, 240f), new(-560f, -240f), new(400f, 720f), new(-720f, 560f)];
    private static readonly Vector2 PondPark = new(80f, 240f);

    public static CityPlan Generate(int seed, IReadOnlyList<Place> places)
    {
        var draft = new PlanDraft(seed);
        var bounds = new PlanRect(-Extent - Margin, -Extent - Margin, Extent + Margin, Extent + Margin);
        var river = new WaterBody("River", new PlanRect(bounds.MinX, RiverSouthBank, bounds.MaxX, RiverNorthBank), SurfaceHeight: -1.5f, BedHeight: -4.5f);
        draft.Water.Add(river);
        var lines = Lines();
        // The river has to be in the draft by now, because the road network is built against its
        // water.
        var (roads, junctions) = RoadNetwork.Build(lines, draft.Water);
        draft.Roads.AddRange(roads);
        draft.Junctions.AddRange(junctions);
        draft.Blocks.AddRange(Blocks(lines, river));
        // Driveways are collected for the whole city before any pavement is laid, since
        // BlockPavements needs them to leave its gaps.
        var driveways = Driveways(draft.Blocks, places);
        foreach (var driveway in driveways)
            draft.Paint(driveway, GroundKind.Paved);
        foreach (var block in draft.Blocks)
            BlockPavements.Add(block, driveways, draft.Pavements);
        // Runs before the fillers, so the river is the only water Generate has added when the
        // bridges are matched against it.
        BridgePavements(draft);
        foreach (var block in draft.Blocks)
            Fill(block, draft, river);
        ReservedLots.Apply(draft, places);
        LampPlacer.Place(draft, places);
        TrafficLightPlacer.Place(draft);
        draft.Walkway.AddRange(WalkwayPlanner.Build(draft));
        foreach (var place in places)
        {
            // Only an apartment with both a spawn and a size gets an interior room; the pattern
            // unwraps both values.
            if (place is { Kind: PlaceKind.Apartment, InteriorSpawn: { } spawn, InteriorSize: { } size })
                draft.Interiors.Add(new InteriorRoom(place.Id, spawn, size));
        }
        return draft.Finish(bounds, places);
    }

    /// <summary>
    /// Tries each drive-in lot against every block and relies on BlockPavements.Driveways yielding
    /// nothing for blocks the lot is not in. Places without a lot are left out.
    /// </summary>
    internal static List<PlanRect> Driveways(IReadOnlyList<CityBlock> blocks, IReadOnlyList<Place> places) =>
        places.Where(place => place.IsDriveIn && place.Lot != null)
            .SelectMany(place => blocks.SelectMany(block => BlockPavements.Driveways(block, place.Lot!.Value)))
            .ToList();

    /// <summary>
    /// Lays a pavement along each side of a bridge, outside the carriageway and only over the
    /// water, as the block rings cover the land. The direction given to each points towards the
    /// road, as it does for block pavements.
    /// </summary>
    private static void BridgePavements(PlanDraft draft)
    {
        foreach (var road in draft.Roads.Where(road => road.IsBridge))
        {
            var area = road.Area;
            foreach (var water in draft.Water.Where(body => body.Area.Overlaps(area)))
            {
                bool alongX = area.Width > area.Depth;
                if (alongX)
                {
                    float from = MathF.Max(area.MinX, water.Area.MinX), to = MathF.Min(area.MaxX, water.Area.MaxX);
                    draft.Pavements.Add(new Pavement(new PlanRect(from, area.MinZ - BridgePavementWidth, to, area.MinZ), Vector2.UnitY));
                    draft.Pavements.Add(new Pavement(new PlanRect(from, area.MaxZ, to, area.MaxZ + BridgePavementWidth), -Vector2.UnitY));
                }
                else
                {
                    // Clips the pavement to the part of the road above water: for the river that
                    // is at most Z 360 to 440.
                    float from = MathF.Max(area.MinZ, water.Area.MinZ), to = MathF.Min(area.MaxZ, water.Area.MaxZ);
                    draft.Pavements.Add(new Pavement(new PlanRect(area.MinX - BridgePavementWidth, from, area.MinX, to), Vector2.UnitX));
                    draft.Pavements.Add(new Pavement(new PlanRect(area.MaxX, from, area.MaxX + BridgePavementWidth, to), -Vector2.UnitX));
                }
            }
        }
    }

    /// <summary>
    /// Produces 11 grid positions, from -800 to 800 in steps of 160, each with one line along X and
    /// one or two along Z. The steps are whole numbers that floats hold exactly, so the Contains
    /// lookups can compare for equality.
    /// </summary>
    private static List<RoadLine> Lines()
    {
        var lines = new List<RoadLine>();
        for (float at = -Extent; at <= Extent; at += Spacing)
        {
            int lanes = Avenues.Contains(at) ? 4 : 2;
            lines.Add(new RoadLine(AlongX: true, at, -Extent, Extent, lanes));
            if (Bridges.Contains(at))
            {
                lines.Add(new RoadLine(AlongX: false, at, -Extent, Extent, lanes));
                continue;
            }
            // Without a bridge the line is broken at the river: the southern part ends at 360 - 40
            // = 320 and the northern one starts at 440 + 40 = 480, both on a street along X.
            lines.Add(new RoadLine(AlongX: false, at, -Extent, RiverSouthBank - Spacing * 0.25f, lanes));
            lines.Add(new RoadLine(AlongX: false, at, RiverNorthBank + Spacing * 0.25f, Extent, lanes));
        }
        return lines;
    }

    private static IEnumerable<CityBlock> Blocks(List<RoadLine> lines, WaterBody river)
    {
        var across = lines.Where(line => line.AlongX).OrderBy(line => line.At).ToList();
        for (int band = 0; band + 1 < across.Count; band++)
        {
            var south = across[band];
            var north = across[band + 1];
            // A block's sides must reach both of its streets. Between 320 and 480 only the five
            // bridge lines do, which leaves four wide blocks there instead of ten.
            var sides = lines.Where(line => !line.AlongX && line.Covers(south.At) && line.Covers(north.At)).OrderBy(line => line.At).ToList();
            for (int i = 0; i + 1 < sides.Count; i++)
            {
                var area = new PlanRect(sides[i].At + sides[i].HalfWidth, south.At + south.HalfWidth, sides[i + 1].At - sides[i + 1].HalfWidth, north.At - north.HalfWidth);
                if (!area.Overlaps(river.Area))
                {
                    yield return new CityBlock(area, PavementWidth, DistrictOf(area.Centre));
                    continue;
                }
                // A block the river runs through becomes two, one on each bank, with the water cut
                // out. Both get a full pavement ring, so one strip of each follows the bank.
                yield return new CityBlock(area with { MaxZ = river.Area.MinZ }, PavementWidth, District.Riverside);
                yield return new CityBlock(area with { MinZ = river.Area.MaxZ }, PavementWidth, District.Riverside);
            }
        }
    }

    /// <summary>
    /// The first match wins, so parks are tested first: the one at (80, 240) also lies within the
    /// downtown limits. Riverside never comes from here, as Blocks assigns it directly.
    /// </summary>
    private static District DistrictOf(Vector2 centre)
    {
        if (Parks.Any(park => Vector2.Distance(park, centre) < Spacing * 0.5f))
            return District.Park;
        if (MathF.Abs(centre.X) < 320f && centre.Y > -480f && centre.Y < RiverSouthBank)
            return District.Downtown;
        if (centre.X > 320f && centre.Y < 0f)
            return District.Industrial;
        return District.Residential;
    }

    private static void Fill(CityBlock block, PlanDraft draft, WaterBody river)
    {
        switch (block.District)
        {
            case District.Downtown:
                DowntownFiller.Fill(block, draft);
                break;
            case District.Industrial:
                IndustrialFiller.Fill(block, draft);
                break;
            case District.Park:
                // Only the park block within 80 m of PondPark gets the pond, so that point must
                // stay close to one of the Parks entries.
                ParkFiller.Fill(block, draft, withPond: Vector2.Distance(block.Area.Centre, PondPark) < Spacing * 0.5f);
                break;
            case District.Riverside:
                RiversideFiller.Fill(block, draft, river);
                break;
            default:
                ResidentialFiller.Fill(block, draft);
                break;
        }
    }
}
