/*
 * Builds a deck and two railings for every stretch where a bridge road overlaps a body of water.
 * Build works out the stretch in plan coordinates, and Box turns each part into a solid with its
 * own mesh. A road crossing two waters gets a separate deck and pair of railings for each.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.City.Plan;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>The deck under each bridge road where it crosses water, and railings along both edges.</summary>
internal static class BridgeGeometry
{
    private const float DeckThickness = 0.8f;
    private const float RailingHeight = 1.1f;
    private const float RailingWidth = 0.25f;
    private const float BankOverlap = 1f;
    private const float DeckGap = 0.08f;

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        float overhang = CityPlanner.BridgePavementWidth;
        foreach (var road in plan.Roads.Where(road => road.IsBridge))
        {
            var area = road.Area;
            // The longer side gives the road's direction, which decides where the span is clipped
            // to the water and which edges carry railings.
            bool alongX = area.Width > area.Depth;
            foreach (var water in plan.Water.Where(body => body.Area.Overlaps(area)))
            {
                // Along the road, the span is the overlap with the water plus 1 at each end to
                // rest on the banks: water from 40 to 60 under a longer road gives 39 to 61.
                // Across it, the deck widens on both sides to carry the pavements.
                var span = alongX
                    ? new PlanRect(MathF.Max(area.MinX, water.Area.MinX) - BankOverlap, area.MinZ - overhang, MathF.Min(area.MaxX, water.Area.MaxX) + BankOverlap, area.MaxZ + overhang)
                    : new PlanRect(area.MinX - overhang, MathF.Max(area.MinZ, water.Area.MinZ) - BankOverlap, area.MaxX + overhang, MathF.Min(area.MaxZ, water.Area.MaxZ) + BankOverlap);
                Box(pieces, "Bridge deck", span, -DeckThickness, SurfaceLevels.Road, CityColours.Deck, visibleTop: SurfaceLevels.Road - DeckGap);
                // Measured from the kerb height, so the railing stands its full 1.1 above the
                // pavement although its box starts at 0.
                float railTop = CityPlanner.KerbHeight + RailingHeight;
                if (alongX)
                {
                    // Railings lie inside the span, taking the outer 0.25 of the overhang on each
                    // side.
                    Box(pieces, "Railing", span with { MaxZ = span.MinZ + RailingWidth }, 0f, railTop, CityColours.Railing);
                    Box(pieces, "Railing", span with { MinZ = span.MaxZ - RailingWidth }, 0f, railTop, CityColours.Railing);
                }
                else
                {
                    Box(pieces, "Railing", span with { MaxX = span.MinX + RailingWidth }, 0f, railTop, CityColours.Railing);
                    Box(pieces, "Railing", span with { MinX = span.MaxX - RailingWidth }, 0f, railTop, CityColours.Railing);
                }
            }
        }
    }

    /// <summary>A solid box; its drawn top may sit below the solid one, under a road surface drawn separately.</summary>
    private static void Box(CityPieces pieces, string name, PlanRect area, float bottom, float top, Raylib_cs.Color colour, float? visibleTop = null)
    {
        var size = new Vector3(area.Width, top - bottom, area.Depth);
        float drawnTop = visibleTop ?? top;
        var drawn = new Vector3(area.Width, drawnTop - bottom, area.Depth);
        // The mesh is placed relative to the solid's centre, so a lowered top needs a shift of
        // half the difference to keep the bottoms level. With bottom -0.8, top 0 and drawn top
        // -0.08, the mesh is 0.72 high and moves down 0.04.
        var mesh = new MeshBuilder { Color = colour }.AddBox(new Vector3(0f, (drawnTop - top) * 0.5f, 0f), drawn).Build(name);
        pieces.Solid("Bridges", name, new Vector3(area.Centre.X, (bottom + top) * 0.5f, area.Centre.Y), size, mesh);
    }
}
