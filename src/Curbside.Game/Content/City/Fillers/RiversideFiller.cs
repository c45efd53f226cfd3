/*
 * Grasses a riverside block and plants an even row of round trees on the side facing the river,
 * with a sparser second row opposite if the block is deep enough.
 */
using System.Numerics;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Fillers;

/// <summary>Grass embankment with a row of trees along the water's edge.</summary>
internal static class RiversideFiller
{
    private const float TreeSpacing = 14f;

    public static void Fill(CityBlock block, PlanDraft draft, WaterBody river)
    {
        var lots = block.Lots;
        draft.Paint(lots, GroundKind.Grass);
        // The river counts as beyond the MaxZ edge if it starts there, give or take 0.5; otherwise
        // the row goes along MinZ.
        float z = river.Area.MinZ >= block.Area.MaxZ - 0.5f ? lots.MaxZ - 3f : lots.MinZ + 3f;
        for (float x = lots.MinX + 6f; x <= lots.MaxX - 6f; x += TreeSpacing)
            draft.AddTree(new Vector2(x, z), TreeShape.Round);
        if (lots.Depth > 18f)
        {
            float otherZ = z > lots.Centre.Y ? lots.MinZ + 3f : lots.MaxZ - 3f;
            // Starts half a spacing later and steps 28 instead of 14, so these trees stand
            // opposite gaps in the first row.
            for (float x = lots.MinX + 6f + TreeSpacing * 0.5f; x <= lots.MaxX - 6f; x += TreeSpacing * 2f)
                draft.AddTree(new Vector2(x, otherZ));
        }
    }
}
