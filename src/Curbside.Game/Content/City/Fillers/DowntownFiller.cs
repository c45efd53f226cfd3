/*
 * Paves a whole block, cuts it into parcels and gives each parcel a tree-cornered plaza, two
 * towers or one tower. Fill makes that choice, SplitTowers halves a parcel, and Tower turns a
 * footprint into a finished Building. Results go into the shared PlanDraft, and the random choices
 * draw on its one random source, so adding or reordering a draw shifts what later draws give.
 */
using System.Numerics;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Fillers;

/// <summary>Fills a downtown block with towers on a grid of parcels split by service alleys; taller towards the centre.</summary>
internal static class DowntownFiller
{
    private const float Alley = 8f;

    public static void Fill(CityBlock block, PlanDraft draft)
    {
        var random = draft.Random;
        var lots = block.Lots;
        draft.Paint(lots, GroundKind.Paved);
        int columns = lots.Width > 110f ? 3 : 2;
        int rows = lots.Depth > 110f ? 3 : 2;
        foreach (var parcel in RectCut.Parcels(lots, columns, rows, Alley))
        {
            // The second test draws a fresh number, so the odds are about 10% plaza, 27% split
            // (0.9 × 0.3) and 63% single tower.
            if (random.Value < 0.1f)
                Plaza(parcel, draft);
            else if (random.Value < 0.3f)
                SplitTowers(parcel, draft);
            else
                draft.Buildings.Add(Tower(parcel.Inset(random.Range(0.5f, 2f)), draft));
        }
    }

    private static void Plaza(PlanRect parcel, PlanDraft draft)
    {
        var inner = parcel.Inset(5f);
        for (int i = 0; i < 4; i++)
            draft.AddTree(new Vector2(i % 2 == 0 ? inner.MinX : inner.MaxX, i < 2 ? inner.MinZ : inner.MaxZ), TreeShape.Round);
    }

    private static void SplitTowers(PlanRect parcel, PlanDraft draft)
    {
        float cut = draft.Random.Range(0.4f, 0.6f);
        PlanRect first, second;
        // Cutting across the longer side keeps the halves from becoming slivers. The 1.5 taken
        // from each half leaves a gap of 3 between them.
        if (parcel.Width >= parcel.Depth)
        {
            float x = parcel.MinX + parcel.Width * cut;
            first = parcel with { MaxX = x - 1.5f };
            second = parcel with { MinX = x + 1.5f };
        }
        else
        {
            float z = parcel.MinZ + parcel.Depth * cut;
            first = parcel with { MaxZ = z - 1.5f };
            second = parcel with { MinZ = z + 1.5f };
        }
        draft.Buildings.Add(Tower(first.Inset(0.5f), draft));
        draft.Buildings.Add(Tower(second.Inset(0.5f), draft));
    }

    private static Building Tower(PlanRect footprint, PlanDraft draft)
    {
        var random = draft.Random;
        // Distance is measured from the plan's origin: 1 there, 0.5 at 250, and 0 from 500
        // outwards.
        float centrality = 1f - Math.Clamp(footprint.Centre.Length() / 500f, 0f, 1f);
        float floorHeight = random.Range(3.3f, 3.8f);
        // Squaring concentrates the tall towers: at 250 out, a bonus draw of 80 adds just 20.
        float height = random.Range(18f, 42f) + centrality * centrality * random.Range(20f, 110f);
        // Snaps the height to whole floors, at least two: 40 with floors of 3.5 gives 11 floors,
        // so 38.5.
        height = MathF.Max(2f, MathF.Round(height / floorHeight)) * floorHeight;
        var style = height > 60f ? WindowStyle.Curtain : random.Value < 0.5f ? WindowStyle.Bands : WindowStyle.Punched;
        var glass = Palette.Vary(style == WindowStyle.Curtain ? Palette.TowerGlass : Palette.Glass, 0.2f, random);
        var windows = new WindowPattern(style, floorHeight, floorHeight * random.Range(0.45f, 0.7f), random.Range(1.4f, 2.4f), random.Range(2.6f, 3.6f), glass);
        var walls = Palette.Vary(random.Pick(Palette.Towers), 0.08f, random);
        return new Building(footprint, height, walls, Palette.Vary(Palette.FlatRoof, 0.15f, random), RoofShape.Flat, 0f, windows, District.Downtown);
    }
}
