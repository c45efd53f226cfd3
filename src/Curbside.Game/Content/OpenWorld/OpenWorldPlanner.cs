/*
 * Produces the plan of the open world from a seed and a list of places. Generate carries one
 * PlanDraft through every step: water and roads, then the village and field blocks, then
 * pavements, the filling of the blocks, lamps and walkways, and last Finish. The steps build on
 * what earlier ones left in the draft, and random choices come from its shared generator, so
 * reordering them can change the world a seed gives. The keep-out areas are computed once and
 * serve both Fields and Meadow.
 */
using System.Numerics;
using Curbside.Game.Content.City.Fillers;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.OpenWorld;

/// <summary>
/// Lays out the outskirts: a 3.2 km four-lane highway through fields and hedgerows, a village
/// on a side road, and a lake. Like the City, the roads are fixed and the seed decides the rest.
/// </summary>
public static class OpenWorldPlanner
{
    private const float HalfLength = 1600f;
    private const float HalfWidth = 600f;
    private const float FieldSize = 190f;
    private const float FieldGap = 10f;
    private const float HighwayVerge = 25f;
    private const float HighwayLampSpacing = 50f;
    /// <summary>
    /// Reaches 20 past the village roads, which run from x 400 to 600 and up to z 300, so no field
    /// comes right up to their ends.
    /// </summary>
    private static readonly PlanRect VillageZone = new(380f, 0f, 620f, 320f);

    public static CityPlan Generate(int seed, IReadOnlyList<Place> places)
    {
        var draft = new PlanDraft(seed);
        var bounds = new PlanRect(-HalfLength, -HalfWidth, HalfLength, HalfWidth);
        var lake = new WaterBody("Lake", new PlanRect(700f, 100f, 950f, 300f), SurfaceHeight: -1.2f, BedHeight: -3.5f);
        draft.Water.Add(lake);
        // Runs along the X axis at z = 0, the line the field rows and the lamps are mirrored
        // about.
        var highway = new RoadLine(AlongX: true, 0f, -HalfLength, HalfLength, 4);
        RoadLine[] lines =
        [
            highway,
            new RoadLine(AlongX: false, 500f, 0f, 300f, 2),
            new RoadLine(AlongX: true, 200f, 400f, 600f, 2),
        ];
        var (roads, junctions) = RoadNetwork.Build(lines, draft.Water);
        draft.Roads.AddRange(roads);
        draft.Junctions.AddRange(junctions);
        // Four squares of 76.5 around the village crossing, their inner edges 3.5 from the road
        // centre lines at x = 500 and z = 200.
        PlanRect[] village =
        [
            new(420f, 120f, 496.5f, 196.5f), new(503.5f, 120f, 580f, 196.5f),
            new(420f, 203.5f, 496.5f, 280f), new(503.5f, 203.5f, 580f, 280f),
        ];
        draft.Blocks.AddRange(village.Select(area => new CityBlock(area, CityPlanner.PavementWidth, District.Village)));
        var keepOut = KeepOut(lake, places);
        draft.Blocks.AddRange(Fields(keepOut));
        // Needs the village and field blocks already in the draft, and its result is needed by the
        // pavements below.
        var driveways = CityPlanner.Driveways(draft.Blocks, places);
        foreach (var block in draft.Blocks)
            BlockPavements.Add(block, driveways, draft.Pavements);
        foreach (var block in draft.Blocks)
        {
            if (block.District == District.Village)
                ResidentialFiller.Fill(block, draft);
            else if (block.District == District.Farmland)
                FarmFiller.Fill(block, draft);
            else
                Meadow(block.Area, keepOut, draft);
        }
        ReservedLots.Apply(draft, places);
        LampPlacer.Place(draft, places);
        HighwayLamps(draft, highway, places);
        draft.Walkway.AddRange(WalkwayPlanner.Build(draft));
        return draft.Finish(bounds, places);
    }

    /// <summary>
    /// A negative inset grows a rectangle, so lots get a margin of 5 and the lake one of 15: its x
    /// range of 700 to 950 becomes 685 to 965. Places without a lot add nothing.
    /// </summary>
    private static List<PlanRect> KeepOut(WaterBody lake, IReadOnlyList<Place> places) =>
        places.Where(place => place.Lot != null).Select(place => place.Lot!.Value.Inset(-5f)).Append(VillageZone).Append(lake.Area.Inset(-15f)).ToList();

    /// <summary>Square fields on both sides of the highway; where one would cover the village, the lake or a lot, a meadow instead.</summary>
    private static IEnumerable<CityBlock> Fields(List<PlanRect> keepOut)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            // Columns start every 200 from -1590 to 1410, and the last ends exactly at 1600: 16
            // columns.
            for (float x = -HalfLength + FieldGap; x + FieldSize <= HalfLength; x += FieldSize + FieldGap)
            {
                // Two rows fit, from 25 to 215 and from 225 to 415; a third would end at 615,
                // beyond the half width of 600.
                for (float z = HighwayVerge; z + FieldSize <= HalfWidth; z += FieldSize + FieldGap)
                {
                    // On the negative side the row is mirrored with its ends swapped, so the
                    // minimum stays below the maximum: z = 25 gives -215 to -25.
                    var area = new PlanRect(x, side > 0 ? z : -z - FieldSize, x + FieldSize, side > 0 ? z + FieldSize : -z);
                    yield return new CityBlock(area, 0f, keepOut.Any(zone => zone.Overlaps(area)) ? District.Park : District.Farmland);
                }
            }
        }
    }

    /// <summary>Open grass with a scatter of trees, kept off the village, the lake and the lots.</summary>
    private static void Meadow(PlanRect area, List<PlanRect> keepOut, PlanDraft draft)
    {
        var random = draft.Random;
        // Taken before any tree is added, so it marks where this meadow's own trees begin in the
        // list.
        int firstTree = draft.Trees.Count;
        // Counts attempts, not trees: a rejected point is not retried, so a meadow largely under
        // the lake ends up sparser.
        for (int i = 0; i < 24; i++)
        {
            var point = new Vector2(random.Range(area.MinX + 5f, area.MaxX - 5f), random.Range(area.MinZ + 5f, area.MaxZ - 5f));
            if (!keepOut.Any(zone => zone.Inset(-8f).Contains(point)) && draft.IsClear(point, 8f, draft.Buildings.Count, firstTree))
                draft.AddTree(point);
        }
    }

    private static void HighwayLamps(PlanDraft draft, RoadLine highway, IReadOnlyList<Place> places)
    {
        float offset = highway.HalfWidth + 2f;
        // Starts half a spacing in, so lamps stand from -1575 to 1575, 25 from either end of the
        // highway.
        for (float x = highway.From + HighwayLampSpacing * 0.5f; x < highway.To; x += HighwayLampSpacing)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                var position = new Vector2(x, highway.At + side * offset);
                // Skips spots within 12 of a junction, 8 of a place's ground point or 2 of its
                // lot.
                bool blocked = draft.Junctions.Any(junction => junction.Area.DistanceTo(position) < 12f)
                    || places.Any(place => Vector2.Distance(place.Ground, position) < 8f || (place.Lot is { } lot && lot.DistanceTo(position) < 2f));
                if (!blocked)
                    draft.Lamps.Add(new StreetLamp(position, new Vector2(0f, -side), 9f));
            }
        }
    }
}
