/*
 * Lays grass, then two paths crossing at the block's centre, then an optional pond, and finally
 * scatters trees by trial and error. Paths and pond are settled before the trees because each
 * candidate point is tested against them.
 */
using System.Numerics;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Fillers;

/// <summary>Lays a park: lawn, two crossing footpaths, scattered trees and, if asked, a pond in one quarter.</summary>
internal static class ParkFiller
{
    private const float PathWidth = 4f;

    public static void Fill(CityBlock block, PlanDraft draft, bool withPond)
    {
        var random = draft.Random;
        var lots = block.Lots;
        var centre = lots.Centre;
        draft.Paint(lots, GroundKind.Grass);
        var paths = new[]
        {
            new PlanRect(lots.MinX, centre.Y - PathWidth * 0.5f, lots.MaxX, centre.Y + PathWidth * 0.5f),
            new PlanRect(centre.X - PathWidth * 0.5f, lots.MinZ, centre.X + PathWidth * 0.5f, lots.MaxZ),
        };
        foreach (var path in paths)
            draft.Paint(path, GroundKind.Path);
        PlanRect? pond = null;
        if (withPond)
        {
            // The quarter stops at the paths' edges rather than their centre lines, so the pond
            // cannot run under a path.
            var quarter = new PlanRect(lots.MinX, lots.MinZ, centre.X - PathWidth * 0.5f, centre.Y - PathWidth * 0.5f);
            pond = quarter.Inset(12f);
            draft.Water.Add(new WaterBody("Pond", pond.Value, SurfaceHeight: -0.5f, BedHeight: -1.8f));
            draft.Clear(pond.Value);
        }
        int firstTree = draft.Trees.Count;
        // One tree per 260 of area: a 100 by 100 park wants 38 and gives up after 152 attempts, so
        // a crowded park ends with fewer trees instead of looping on.
        int wanted = (int)(lots.Width * lots.Depth / 260f);
        for (int attempt = 0; attempt < wanted * 4 && draft.Trees.Count - firstTree < wanted; attempt++)
        {
            var point = new Vector2(random.Range(lots.MinX + 3f, lots.MaxX - 3f), random.Range(lots.MinZ + 3f, lots.MaxZ - 3f));
            // A rejected point still uses up an attempt.
            if (paths.Any(path => path.DistanceTo(point) < 3f) || (pond is { } water && water.DistanceTo(point) < 4f))
                continue;
            if (draft.IsClear(point, 7f, draft.Buildings.Count, firstTree))
                draft.AddTree(point);
        }
    }
}
