/*
 * Works out where pavement lies around a block and where driveways interrupt it. Driveways is
 * called first, to turn a lot into the rectangles that cross the ring; Add then builds the four
 * strips and passes each to AddCut, which removes those rectangles and appends what remains to the
 * caller's list. Each piece keeps the direction of its strip, which points out of the block.
 */
using System.Numerics;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>Lays the pavement ring of a block as four strips, leaving gaps where driveways cross it.</summary>
internal static class BlockPavements
{
    public static void Add(CityBlock block, IReadOnlyList<PlanRect> driveways, List<Pavement> pavements)
    {
        float w = block.PavementWidth;
        if (w <= 0f)
            return;
        var a = block.Area;
        AddCut(new Pavement(new PlanRect(a.MinX, a.MinZ, a.MaxX, a.MinZ + w), -Vector2.UnitY), driveways, pavements);
        AddCut(new Pavement(new PlanRect(a.MinX, a.MaxZ - w, a.MaxX, a.MaxZ), Vector2.UnitY), driveways, pavements);
        // The side strips start and stop a pavement width short because the first two already
        // cover the corners. With an area of 0 to 100 and a width of 4, this one runs from Z 4 to
        // 96.
        AddCut(new Pavement(new PlanRect(a.MinX, a.MinZ + w, a.MinX + w, a.MaxZ - w), -Vector2.UnitX), driveways, pavements);
        AddCut(new Pavement(new PlanRect(a.MaxX - w, a.MinZ + w, a.MaxX, a.MaxZ - w), Vector2.UnitX), driveways, pavements);
    }

    /// <summary>The stretch of pavement between a lot's frontage and the kerb, for every side of the block the lot touches.</summary>
    public static IEnumerable<PlanRect> Driveways(CityBlock block, PlanRect lot)
    {
        var lots = block.Lots;
        var area = block.Area;
        const float touch = 0.5f;
        // Skips blocks the lot does not belong to, judged by its centre, so callers can try a lot
        // against every block.
        if (!lots.Inset(-touch).Contains(lot.Centre))
            yield break;
        // A lot edge within half a metre of the lots' edge counts as touching, so small
        // inaccuracies in the places file still give a driveway. A corner lot touches two sides
        // and yields two.
        if (MathF.Abs(lot.MinZ - lots.MinZ) < touch)
            yield return new PlanRect(lot.MinX, area.MinZ, lot.MaxX, lots.MinZ);
        if (MathF.Abs(lot.MaxZ - lots.MaxZ) < touch)
            yield return new PlanRect(lot.MinX, lots.MaxZ, lot.MaxX, area.MaxZ);
        if (MathF.Abs(lot.MinX - lots.MinX) < touch)
            yield return new PlanRect(area.MinX, lot.MinZ, lots.MinX, lot.MaxZ);
        if (MathF.Abs(lot.MaxX - lots.MaxX) < touch)
            yield return new PlanRect(lots.MaxX, lot.MinZ, area.MaxX, lot.MaxZ);
    }

    /// <summary>
    /// Splits the strip at each driveway along its longer side: 0 to 100 with a driveway from 40 to
    /// 46 leaves 0 to 40 and 46 to 100. The cut takes the strip's full width even if the driveway
    /// covers just part of it.
    /// </summary>
    private static void AddCut(Pavement strip, IReadOnlyList<PlanRect> driveways, List<Pavement> pavements)
    {
        bool alongX = strip.Area.Width >= strip.Area.Depth;
        var pieces = new List<PlanRect> { strip.Area };
        foreach (var driveway in driveways)
        {
            var next = new List<PlanRect>();
            foreach (var piece in pieces)
            {
                if (!piece.Overlaps(driveway))
                {
                    next.Add(piece);
                    continue;
                }
                if (alongX)
                {
                    next.Add(piece with { MaxX = driveway.MinX });
                    next.Add(piece with { MinX = driveway.MaxX });
                }
                else
                {
                    next.Add(piece with { MaxZ = driveway.MinZ });
                    next.Add(piece with { MinZ = driveway.MaxZ });
                }
            }
            // Drops slivers of half a metre or less, and also the negative-length piece left when
            // a driveway reaches past the end of a strip.
            pieces = next.Where(piece => piece.Width > 0.5f && piece.Depth > 0.5f).ToList();
        }
        pavements.AddRange(pieces.Select(piece => strip with { Area = piece }));
    }
}
