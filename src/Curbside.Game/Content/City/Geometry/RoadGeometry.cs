/*
 * Draws each road segment and junction as a flat visual piece, without colliders. A segment's
 * asphalt and paint share one mesh built around the area's centre, so RoadMesh works in local plan
 * coordinates and raises paint by a small lift above the surface. Lines, dashes and crossings all
 * end in Strip, which adds one rectangle. The builder's colour applies to what is added next, so
 * it is set before each group of markings.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// Carriageways with their paint: dashed centre lines on streets, a double yellow line and dashed
/// lane lines on avenues, zebra crossings where a street with pavements meets a junction.
/// </summary>
internal static class RoadGeometry
{
    private const float LineWidth = 0.15f;
    private const float DashLength = 3f;
    private const float DashGap = 6f;
    private const float ZebraDepth = 3f;
    private const float ZebraStripe = 0.5f;
    private const float ZebraSetback = 1.5f;

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        foreach (var road in plan.Roads)
        {
            var centre = road.Area.Centre;
            pieces.Visual("Roads", new Vector3(centre.X, SurfaceLevels.Road, centre.Y), RoadMesh(plan, road));
        }
        foreach (var junction in plan.Junctions)
        {
            var centre = junction.Area.Centre;
            var mesh = new MeshBuilder { Color = CityColours.JunctionAsphalt }.AddSlab(Vector3.Zero, junction.Area.Width, junction.Area.Depth, SurfaceLevels.Road).Build("Junction");
            pieces.Visual("Roads", new Vector3(centre.X, SurfaceLevels.Road, centre.Y), mesh);
        }
    }

    /// <summary>The surface and paint of one segment, around its centre, with the segment running along local X or Z.</summary>
    private static Mesh RoadMesh(CityPlan plan, RoadSegment road)
    {
        var builder = new MeshBuilder { Color = CityColours.Asphalt };
        var area = road.Area;
        builder.AddSlab(Vector3.Zero, area.Width, area.Depth, SurfaceLevels.Road);
        var along = road.Direction;
        var across = road.Right;
        float length = road.Length;
        // The piece itself is placed at Road height, so paint needs only the difference up to
        // Marking.
        float lift = SurfaceLevels.Marking - SurfaceLevels.Road;
        if (road.LaneCount >= 4)
        {
            builder.Color = CityColours.LineYellow;
            Line(builder, across * 0.18f, along, length, lift);
            Line(builder, -across * 0.18f, along, length, lift);
            builder.Color = CityColours.LineWhite;
            for (int side = -1; side <= 1; side += 2)
            {
                // Dashes fall only between lanes going the same way: four lanes give one line per
                // side, six give two. The centre already has the yellow pair.
                for (int lane = 1; lane < road.LaneCount / 2; lane++)
                    Dashes(builder, across * (side * lane * road.LaneWidth), along, length, lift);
            }
        }
        else
        {
            builder.Color = CityColours.LineWhite;
            Dashes(builder, Vector2.Zero, along, length, lift);
        }
        builder.Color = CityColours.LineWhite;
        var start = road.Start - area.Centre;
        var end = road.End - area.Centre;
        // Tests a point 2 m in from the end, then centres the crossing 3 m in, so its stripes
        // cover 1.5 m to 4.5 m from the end.
        if (HasPavementBeside(plan, road, road.Start + along * 2f))
            Zebra(builder, start + along * (ZebraSetback + ZebraDepth * 0.5f), along, across, road.CarriageWidth, lift);
        if (HasPavementBeside(plan, road, road.End - along * 2f))
            Zebra(builder, end - along * (ZebraSetback + ZebraDepth * 0.5f), along, across, road.CarriageWidth, lift);
        return builder.Build(road.IsBridge ? "Bridge road" : "Road");
    }

    /// <summary>
    /// A crossing needs a segment over 20 m that is not a bridge, a junction within 2.5 m of the
    /// point, and pavement 1 m beyond the carriageway edge on the Right side.
    /// </summary>
    private static bool HasPavementBeside(CityPlan plan, RoadSegment road, Vector2 point) =>
        !road.IsBridge && road.Length > 20f && plan.Junctions.Any(junction => junction.Area.DistanceTo(point) < 2.5f)
        && plan.Pavements.Any(pavement => pavement.Area.Contains(point + road.Right * (road.CarriageWidth * 0.5f + 1f)));

    private static void Line(MeshBuilder builder, Vector2 offset, Vector2 along, float length, float lift) =>
        Strip(builder, offset, along, length, LineWidth, lift);

    private static void Dashes(MeshBuilder builder, Vector2 offset, Vector2 along, float length, float lift)
    {
        // Dashes repeat every 9 m, centred on the segment. A 30 m road has 24 m usable, giving 3
        // dashes at -9, 0 and 9. Below 6 m the division truncates to zero, so one dash remains.
        float usable = length - DashGap;
        int count = (int)(usable / (DashLength + DashGap)) + 1;
        float first = -((count - 1) * (DashLength + DashGap)) * 0.5f;
        for (int i = 0; i < count; i++)
            Strip(builder, offset + along * (first + i * (DashLength + DashGap)), along, DashLength, LineWidth, lift);
    }

    private static void Zebra(MeshBuilder builder, Vector2 centre, Vector2 along, Vector2 across, float width, float lift)
    {
        // Stripes and gaps are equally wide, so one stripe fits per metre: a 7 m carriageway gets
        // 7, centred from -3 to 3. A width under 1 m gets none.
        int stripes = (int)(width / (ZebraStripe * 2f));
        float first = -(stripes - 1) * ZebraStripe;
        for (int i = 0; i < stripes; i++)
            Strip(builder, centre + across * (first + i * ZebraStripe * 2f), along, ZebraDepth, ZebraStripe, lift);
    }

    /// <summary>A painted rectangle centred on <paramref name="centre"/>, <paramref name="length"/> along <paramref name="along"/>.</summary>
    private static void Strip(MeshBuilder builder, Vector2 centre, Vector2 along, float length, float width, float lift)
    {
        // Rectangles stay square to the axes; the direction only decides whether X or Z takes the
        // length.
        bool alongX = MathF.Abs(along.X) > MathF.Abs(along.Y);
        builder.AddPlane(new Vector3(centre.X, lift, centre.Y), alongX ? length : width, alongX ? width : length);
    }
}
