/*
 * Paints a block's lots as crops or ploughed soil, plants a line of trees along one edge, and in
 * about two blocks out of five adds a house and barn. The hedge stands on a maximum edge while the
 * farmstead is set out from the minimum corner, which keeps them apart on a large enough field.
 */
using System.Numerics;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content.City.Fillers;

/// <summary>A field of crops or ploughed soil with a hedgerow of trees and now and then a farmhouse and barn.</summary>
internal static class FarmFiller
{
    public static void Fill(CityBlock block, PlanDraft draft)
    {
        var random = draft.Random;
        var field = block.Lots;
        draft.Paint(field, random.Value < 0.6f ? GroundKind.CropField : GroundKind.PloughedField);
        bool hedgeAlongX = random.Value < 0.5f;
        float hedge = hedgeAlongX ? field.MaxZ - 1f : field.MaxX - 1f;
        float length = hedgeAlongX ? field.Width : field.Depth;
        // Each step is drawn afresh, so the trees are unevenly spaced. An edge of 8 or less gets
        // none.
        for (float along = 4f; along < length - 4f; along += random.Range(7f, 12f))
        {
            var point = hedgeAlongX ? new Vector2(field.MinX + along, hedge) : new Vector2(hedge, field.MinZ + along);
            draft.AddTree(point);
        }
        if (random.Value < 0.4f)
            Farmstead(field, draft);
    }

    private static void Farmstead(PlanRect field, PlanDraft draft)
    {
        var random = draft.Random;
        // Sizes are fixed, not scaled to the field: the yard spans 6 to 50 in X and 6 to 28 in Z
        // from the minimum corner, so a field must be at least 50 by 28 to contain it.
        var corner = new Vector2(field.MinX + 10f, field.MinZ + 10f);
        var house = new PlanRect(corner.X, corner.Y, corner.X + 11f, corner.Y + 9f);
        var barn = new PlanRect(corner.X + 16f, corner.Y, corner.X + 36f, corner.Y + 14f);
        draft.Paint(new PlanRect(corner.X - 4f, corner.Y - 4f, corner.X + 40f, corner.Y + 18f), GroundKind.Path);
        var windows = new WindowPattern(WindowStyle.Punched, 3f, 1.3f, 1.1f, 3f, Palette.Glass);
        draft.Buildings.Add(new Building(house, 6.4f, random.Pick(Palette.Houses), random.Pick(Palette.HouseRoofs), RoofShape.Pitched, 3.2f, windows, District.Farmland));
        draft.Buildings.Add(new Building(barn, 7f, new Color(140, 52, 40, 255), new Color(80, 80, 84, 255), RoofShape.Pitched, 4f, WindowPattern.Blank, District.Farmland));
    }
}
