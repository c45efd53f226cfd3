/*
 * Paves a block, cuts it into two rows of one or two columns, and puts one shed on each parcel.
 * Fill decides the footprint, and Shed draws windows, colours, height and roof from the same
 * random source in the draft.
 */
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content.City.Fillers;

/// <summary>Fills an industrial block with big sheds on a concrete yard, one per parcel, with lorry room between.</summary>
internal static class IndustrialFiller
{
    private const float Yard = 12f;

    public static void Fill(CityBlock block, PlanDraft draft)
    {
        var random = draft.Random;
        var lots = block.Lots;
        draft.Paint(lots, GroundKind.Paved);
        int columns = random.Value < 0.5f ? 1 : 2;
        foreach (var parcel in RectCut.Parcels(lots, columns, rows: 2, Yard))
        {
            // This is the total taken off the width, half from each side, so the shed stays
            // centred. A parcel 100 wide with a draw of 0.2 loses 10 per side, before the further
            // inset of 2.
            float shrinkX = parcel.Width * random.Range(0.05f, 0.25f);
            float shrinkZ = parcel.Depth * random.Range(0.05f, 0.2f);
            var footprint = new PlanRect(parcel.MinX + shrinkX * 0.5f, parcel.MinZ + shrinkZ * 0.5f, parcel.MaxX - shrinkX * 0.5f, parcel.MaxZ - shrinkZ * 0.5f).Inset(2f);
            draft.Buildings.Add(Shed(footprint, draft));
        }
    }

    private static Building Shed(PlanRect footprint, PlanDraft draft)
    {
        var random = draft.Random;
        // Drawn once and reused, so the roof's colour, shape and rise agree; a flat roof must get
        // a rise of 0.
        bool pitched = random.Value < 0.35f;
        var windows = random.Value < 0.6f
            ? new WindowPattern(WindowStyle.Bands, random.Range(5f, 7f), 1.2f, 0f, 0f, Palette.Vary(Palette.Glass, 0.2f, random))
            : WindowPattern.Blank;
        var walls = Palette.Vary(random.Pick(Palette.Sheds), 0.08f, random);
        var roof = pitched ? Palette.Vary(new Color(120, 124, 130, 255), 0.1f, random) : Palette.Vary(Palette.FlatRoof, 0.15f, random);
        return new Building(footprint, random.Range(7f, 13f), walls, roof, pitched ? RoofShape.Pitched : RoofShape.Flat, pitched ? random.Range(2f, 4f) : 0f, windows, District.Industrial);
    }
}
