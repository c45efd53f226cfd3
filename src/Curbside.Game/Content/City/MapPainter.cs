/*
 * Turns a city plan into a flat picture by filling rectangles in a fixed order, each layer
 * overwriting the ones before it. Paint sizes the picture from the plan's bounds, floods it with
 * grass and sends each plan rectangle through Fill, which uses the MapProjection to find the
 * pixels. Projection is public and builds the same mapping Paint uses, so positions converted with
 * it land on the matching spot of the picture.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.World.Plan;
using Raylib_cs;

namespace Curbside.Game.Content.City;

/// <summary>
/// Paints a city plan once into the maps' picture, seen from above with north up: grass, lots,
/// water, parks, buildings, pavements and, over everything, the roads and junctions with a light
/// line along the middle of the wide ones.
/// </summary>
internal static class MapPainter
{
    /// <summary>Picture pixels to a metre: a two-lane road is about seven pixels wide.</summary>
    public const float PixelsPerMetre = 1f;

    private static readonly Color Grass = new(168, 196, 140, 255);
    private static readonly Color Lot = new(214, 210, 200, 255);
    private static readonly Color Paved = new(196, 194, 190, 255);
    private static readonly Color Path = new(206, 190, 156, 255);
    private static readonly Color Field = new(200, 196, 132, 255);
    private static readonly Color Water = new(110, 160, 214, 255);
    private static readonly Color Building = new(170, 160, 150, 255);
    private static readonly Color Pavement = new(236, 234, 228, 255);
    private static readonly Color Road = new(88, 92, 104, 255);
    private static readonly Color CentreLine = new(140, 144, 154, 255);

    /// <summary>
    /// The corner of the bounds with the smallest X and Z is the projection's origin, and the scale
    /// is the one Paint sizes the picture with; the two must change together or the shapes no
    /// longer fit the picture.
    /// </summary>
    public static MapProjection Projection(CityPlan plan) => new(new Vector2(plan.Bounds.MinX, plan.Bounds.MinZ), PixelsPerMetre);

    public static UiPixels Paint(CityPlan plan)
    {
        var projection = Projection(plan);
        // Rounding up keeps a last part-metre in the picture, and the minimum of 1 gives an empty
        // plan a valid one-pixel picture. Bounds 1720 m wide give 1720 pixels.
        var width = Math.Max(1, (int)MathF.Ceiling(plan.Bounds.Width * PixelsPerMetre));
        var height = Math.Max(1, (int)MathF.Ceiling(plan.Bounds.Depth * PixelsPerMetre));
        var pixels = new UiPixels(width, height);
        Array.Fill(pixels.Pixels, Grass);
        foreach (var block in plan.Blocks)
            Fill(pixels, projection, block.Lots, Lot);
        foreach (var patch in plan.Ground)
            Fill(pixels, projection, patch.Area, GroundColour(patch.Kind));
        foreach (var water in plan.Water)
            Fill(pixels, projection, water.Area, Water);
        foreach (var building in plan.Buildings)
            Fill(pixels, projection, building.Footprint, Building);
        foreach (var pavement in plan.Pavements)
            Fill(pixels, projection, pavement.Area, Pavement);
        foreach (var road in plan.Roads)
            Fill(pixels, projection, road.Area, Road);
        foreach (var junction in plan.Junctions)
            Fill(pixels, projection, junction.Area, Road);
        // Centre lines wait until the junctions are filled, since the junction squares would
        // otherwise paint over them. Two-lane roads get none.
        foreach (var road in plan.Roads)
            if (road.LaneCount >= 4)
                Fill(pixels, projection, CentreStrip(road), CentreLine);
        return pixels;
    }

    /// <summary>
    /// Ground kinds without a colour of their own come out as grass, which also hides the lot
    /// colour painted beneath them.
    /// </summary>
    private static Color GroundColour(GroundKind kind) => kind switch
    {
        GroundKind.Paved => Paved,
        GroundKind.Path => Path,
        GroundKind.CropField or GroundKind.PloughedField => Field,
        _ => Grass,
    };

    /// <summary>
    /// Steps half of Right to one side at the start and to the other side at the end, giving
    /// opposite corners of a thin strip around the middle. With a Right of (0, 1), a road from (0,
    /// 0) to (100, 0) gives (0, 0.5) and (100, -0.5), a strip 1 m wide. Min and Max order the
    /// corners whichever way the road runs.
    /// </summary>
    private static PlanRect CentreStrip(RoadSegment road)
    {
        var half = road.Right * 0.5f;
        var a = road.Start + half;
        var b = road.End - half;
        return new PlanRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>
    /// Rounds outwards, so a rectangle covers each pixel it touches: 10.2 to 12.1 fills columns 10,
    /// 11 and 12. Clamping cuts off what lies beyond the picture, and a rectangle wholly outside
    /// ends up with no rows or no columns. The projection must keep smaller plan coordinates at
    /// smaller pixel coordinates, or the ranges turn negative.
    /// </summary>
    private static void Fill(UiPixels pixels, MapProjection projection, PlanRect area, Color colour)
    {
        var min = projection.ToPicture(new Vector3(area.MinX, 0f, area.MinZ));
        var max = projection.ToPicture(new Vector3(area.MaxX, 0f, area.MaxZ));
        var x0 = Math.Clamp((int)MathF.Floor(min.X), 0, pixels.Width);
        var x1 = Math.Clamp((int)MathF.Ceiling(max.X), 0, pixels.Width);
        var y0 = Math.Clamp((int)MathF.Floor(min.Y), 0, pixels.Height);
        var y1 = Math.Clamp((int)MathF.Ceiling(max.Y), 0, pixels.Height);
        for (var y = y0; y < y1; y++)
            Array.Fill(pixels.Pixels, colour, y * pixels.Width + x0, x1 - x0);
    }
}
