/*
 * Splits axis-aligned rectangles for the plan: cutting holes out of one, or dividing one into a
 * grid. Subtract returns a finished list, which PlanDraft.Clear uses to replace a patch by its
 * remains, while Parcels and Tiles yield their rectangles lazily, column by column.
 */
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Plan;

/// <summary>Rectangle arithmetic for laying ground around holes.</summary>
internal static class RectCut
{
    /// <summary>The parts of <paramref name="area"/> outside every hole, as non-overlapping rectangles.</summary>
    public static List<PlanRect> Subtract(PlanRect area, IEnumerable<PlanRect> holes)
    {
        var pieces = new List<PlanRect> { area };
        // Holes are taken one at a time, each cutting the pieces left by the one before, so
        // overlapping holes need no special handling.
        foreach (var hole in holes)
        {
            var next = new List<PlanRect>();
            foreach (var piece in pieces)
            {
                if (!piece.Overlaps(hole))
                {
                    next.Add(piece);
                    continue;
                }
                // The hole's Z range, clamped to the piece, splits it into two full-width strips
                // and two side pieces between them. A 10 by 10 piece at the origin with a hole
                // from 4 to 6 on both axes leaves strips at Z 0 to 4 and 6 to 10, plus sides at X
                // 0 to 4 and 6 to 10.
                float minZ = MathF.Max(piece.MinZ, hole.MinZ), maxZ = MathF.Min(piece.MaxZ, hole.MaxZ);
                next.Add(piece with { MaxZ = minZ });
                next.Add(piece with { MinZ = maxZ });
                next.Add(new PlanRect(piece.MinX, minZ, MathF.Max(piece.MinX, hole.MinX), maxZ));
                next.Add(new PlanRect(MathF.Min(piece.MaxX, hole.MaxX), minZ, piece.MaxX, maxZ));
            }
            // Where the hole reaches past an edge, the piece on that side has no width or depth;
            // this drops it along with slivers up to 0.01.
            pieces = next.Where(piece => piece.Width > 0.01f && piece.Depth > 0.01f).ToList();
        }
        return pieces;
    }

    /// <summary>Cuts a rectangle into equal parcels, <paramref name="columns"/> by <paramref name="rows"/>, with <paramref name="gap"/> metres between neighbours.</summary>
    public static IEnumerable<PlanRect> Parcels(PlanRect area, int columns, int rows, float gap)
    {
        // Gaps lie only between parcels, so there is one fewer than the columns: width 40, 3
        // columns and gap 2 give parcels 12 wide.
        float width = (area.Width - gap * (columns - 1)) / columns;
        float depth = (area.Depth - gap * (rows - 1)) / rows;
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
            {
                float minX = area.MinX + column * (width + gap);
                float minZ = area.MinZ + row * (depth + gap);
                yield return new PlanRect(minX, minZ, minX + width, minZ + depth);
            }
        }
    }

    /// <summary>Cuts a rectangle into tiles no larger than <paramref name="size"/> on a side.</summary>
    public static IEnumerable<PlanRect> Tiles(PlanRect area, float size)
    {
        int columns = Math.Max(1, (int)MathF.Ceiling(area.Width / size));
        int rows = Math.Max(1, (int)MathF.Ceiling(area.Depth / size));
        float width = area.Width / columns, depth = area.Depth / rows;
        for (int column = 0; column < columns; column++)
        {
            for (int row = 0; row < rows; row++)
                yield return new PlanRect(area.MinX + column * width, area.MinZ + row * depth, area.MinX + (column + 1) * width, area.MinZ + (row + 1) * depth);
        }
    }
}
