/*
 * Grasses a block, lines its four edges with houses and occasional flats, then plants trees in the
 * middle. Fill calls Row once per edge, with a function giving points on that edge and a direction
 * pointing inwards, so one routine serves all sides. Row hands each footprint to House or Flats.
 * BackGardens runs last because its trees must keep clear of the buildings just added.
 */
using System.Numerics;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content.City.Fillers;

/// <summary>
/// Lines a block's edges with houses facing the street behind front gardens, with the odd small
/// apartment block, and plants trees in the shared back gardens.
/// </summary>
internal static class ResidentialFiller
{
    private const float CornerKeepOut = 24f;

    public static void Fill(CityBlock block, PlanDraft draft)
    {
        var lots = block.Lots;
        draft.Paint(lots, GroundKind.Grass);
        // Taken before the rows are built, so it marks where this block's own buildings begin in
        // the shared list.
        int firstBuilding = draft.Buildings.Count;
        Row(lots.MinX + 1f, lots.MaxX - 1f, along => new Vector2(along, lots.MinZ), Vector2.UnitY, block.District, draft);
        Row(lots.MinX + 1f, lots.MaxX - 1f, along => new Vector2(along, lots.MaxZ), -Vector2.UnitY, block.District, draft);
        // The first two rows own the corners. Their buildings reach at most 21 inwards (setback 5
        // plus depth 16 for flats, 7 plus 13 for houses), so starting 24 in leaves the side rows
        // clear of them.
        Row(lots.MinZ + CornerKeepOut, lots.MaxZ - CornerKeepOut, along => new Vector2(lots.MinX, along), Vector2.UnitX, block.District, draft);
        Row(lots.MinZ + CornerKeepOut, lots.MaxZ - CornerKeepOut, along => new Vector2(lots.MaxX, along), -Vector2.UnitX, block.District, draft);
        BackGardens(lots.Inset(CornerKeepOut), firstBuilding, draft);
    }

    /// <summary>Houses side by side along one street edge; <paramref name="inward"/> points from the street into the block.</summary>
    private static void Row(float from, float to, Func<float, Vector2> edgePoint, Vector2 inward, District district, PlanDraft draft)
    {
        var random = draft.Random;
        float cursor = from + random.Range(0f, 4f);
        while (true)
        {
            bool flats = random.Value < 0.12f;
            float width = flats ? random.Range(20f, 26f) : random.Range(9f, 15f);
            // Ends the row at the first building that doesn't fit, without trying a narrower one.
            // The cursor advances by at least 12 each pass, so the loop ends, and an edge too
            // short for its first building stays empty.
            if (cursor + width > to)
                break;
            float depth = flats ? random.Range(13f, 16f) : random.Range(9f, 13f);
            float setback = flats ? random.Range(3f, 5f) : random.Range(3f, 7f);
            // Front and back are opposite corners of the footprint. On the MinZ edge at 0, a
            // cursor of 5, width 12, setback 4 and depth 10 give X 5 to 17 and Z 4 to 14.
            var front = edgePoint(cursor) + inward * setback;
            var back = edgePoint(cursor + width) + inward * (setback + depth);
            // On the two maximum edges inward is negative, so the back corner has the smaller
            // coordinate; sorting keeps the rectangle's minimum below its maximum.
            var footprint = new PlanRect(MathF.Min(front.X, back.X), MathF.Min(front.Y, back.Y), MathF.Max(front.X, back.X), MathF.Max(front.Y, back.Y));
            draft.Buildings.Add(flats ? Flats(footprint, district, draft) : House(footprint, district, draft));
            cursor += width + random.Range(3f, 7f);
        }
    }

    private static Building House(PlanRect footprint, District district, PlanDraft draft)
    {
        var random = draft.Random;
        int floors = random.Value < 0.7f ? 2 : 1;
        float floorHeight = 3f;
        var windows = new WindowPattern(WindowStyle.Punched, floorHeight, 1.3f, 1.1f, random.Range(2.6f, 3.4f), Palette.Vary(Palette.Glass, 0.2f, random));
        var walls = Palette.Vary(random.Pick(Palette.Houses), 0.06f, random);
        var roof = random.Pick(Palette.HouseRoofs);
        // The rise follows the shorter side, so a long house doesn't get an outsized roof: 10 by
        // 12 gives 2.5 to 4.
        float rise = MathF.Min(footprint.Width, footprint.Depth) * random.Range(0.25f, 0.4f);
        return new Building(footprint, floors * floorHeight + 0.4f, walls, roof, RoofShape.Pitched, rise, windows, district);
    }

    private static Building Flats(PlanRect footprint, District district, PlanDraft draft)
    {
        var random = draft.Random;
        int floors = random.Range(3, 6);
        var windows = new WindowPattern(WindowStyle.Punched, 3f, 1.5f, 1.4f, 3f, Palette.Vary(Palette.Glass, 0.2f, random));
        var walls = Palette.Vary(random.Pick(Palette.Houses), 0.1f, random);
        return new Building(footprint, floors * 3f + 0.6f, walls, Palette.FlatRoof, RoofShape.Flat, 0f, windows, district);
    }

    private static void BackGardens(PlanRect garden, int firstBuilding, PlanDraft draft)
    {
        // A small block can leave little or nothing inside the ring of houses, and then no trees
        // are tried.
        if (garden.Width < 4f || garden.Depth < 4f)
            return;
        var random = draft.Random;
        int firstTree = draft.Trees.Count;
        // One tree per 400 of area, rounded down, so a garden smaller than that gets none. Three
        // tries per wanted tree bound the search.
        int wanted = (int)(garden.Width * garden.Depth / 400f);
        for (int attempt = 0; attempt < wanted * 3 && draft.Trees.Count - firstTree < wanted; attempt++)
        {
            var point = new Vector2(random.Range(garden.MinX, garden.MaxX), random.Range(garden.MinZ, garden.MaxZ));
            if (draft.IsClear(point, 5f, firstBuilding, firstTree))
                draft.AddTree(point);
        }
    }
}
