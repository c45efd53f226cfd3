using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Surfaces;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// The mesh of one building, around its footprint centre with Y = 0 at the ground: walls, the
/// window pattern a little proud of the facade, shopfronts downtown, and a flat or gabled roof.
/// </summary>
internal static class BuildingMeshes
{
    private const float Proud = 0.1f;
    private const float RoofSlab = 0.3f;
    private const float Eaves = 0.35f;
    private const int MostPunchedFloors = 8;
    private const float ShopfrontHeight = 3.4f;

    /// <summary>Light left where a wall meets the ground, and under a pitched roof's eaves.</summary>
    private const float GroundContactLight = 0.62f;
    private const float EavesLight = 0.82f;

    public static Mesh Build(Building building, Matrix4x4 placement)
    {
        var builder = new MeshBuilder { Transform = placement };
        float w = building.Footprint.Width, d = building.Footprint.Depth, h = building.Height;
        var windows = building.Windows;
        var walls = CityColours.On(building.Walls, FacadeSurfaces.Walls(building));
        builder.Color = windows.Style == WindowStyle.Curtain ? CityColours.On(windows.Glass, CitySurface.CurtainWall) : walls;
        builder.AddBox(new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, d));
        var ground = placement.Translation.Y;
        var eaves = building.RoofShape == RoofShape.Pitched ? EavesLight : 1f;
        builder.Shade(0, at => at.Y < ground + 0.01f ? GroundContactLight : eaves);
        var (floors, firstFloor) = WindowFloors(building);
        bool shopfront = firstFloor > 0;
        switch (windows.Style)
        {
            case WindowStyle.Curtain:
                Spandrels(builder, building, floors);
                break;
            case WindowStyle.Bands:
                Ribbons(builder, building, floors, firstFloor);
                break;
            case WindowStyle.Punched when floors > MostPunchedFloors:
                Ribbons(builder, building, floors, firstFloor);
                break;
            case WindowStyle.Punched:
                Punched(builder, building, floors, firstFloor);
                break;
        }
        if (shopfront)
        {
            builder.Color = CityColours.On(CityColours.Shopfront, CitySurface.CurtainWall);
            var first = builder.VertexCount;
            builder.AddBox(new Vector3(0f, 0.3f + ShopfrontHeight * 0.5f, 0f), new Vector3(w + Proud * 2f, ShopfrontHeight, d + Proud * 2f));
            builder.Shade(first, at => at.Y < ground + 0.5f ? GroundContactLight : 1f);
        }
        if (building.RoofShape == RoofShape.Pitched)
            Gable(builder, building);
        else
        {
            // A slab standing on the roof inside a parapet: no face of it lies on the walls' top.
            builder.Color = CityColours.On(building.Roof, FacadeSurfaces.Roof(building));
            builder.AddBox(new Vector3(0f, h + RoofSlab * 0.5f, 0f), new Vector3(MathF.Max(0.5f, w - 0.8f), RoofSlab, MathF.Max(0.5f, d - 0.8f)));
        }
        return builder.Build("Building");
    }

    private static void Spandrels(MeshBuilder builder, Building building, int floors)
    {
        var windows = building.Windows;
        float band = MathF.Max(0.3f, windows.FloorHeight - windows.WindowHeight);
        builder.Color = CityColours.On(building.Walls, CitySurface.Plaster);
        for (int floor = 0; floor <= floors; floor++)
        {
            float y = MathF.Min(floor * windows.FloorHeight, building.Height - band);
            Ring(builder, building, y, band);
        }
    }

    private static void Ribbons(MeshBuilder builder, Building building, int floors, int firstFloor)
    {
        var windows = building.Windows;
        float height = windows.WindowHeight;
        float sill = (windows.FloorHeight - height) * 0.6f;
        builder.Color = CityColours.On(windows.Glass, FacadeSurfaces.Windows(WindowStyle.Bands));
        for (int floor = firstFloor; floor < floors; floor++)
            Ring(builder, building, floor * windows.FloorHeight + sill, height);
    }

    /// <summary>A band right round the building from <paramref name="bottom"/>, <paramref name="height"/> tall.</summary>
    private static void Ring(MeshBuilder builder, Building building, float bottom, float height)
    {
        var size = new Vector3(building.Footprint.Width + Proud * 2f, height, building.Footprint.Depth + Proud * 2f);
        builder.AddBox(new Vector3(0f, bottom + height * 0.5f, 0f), size);
    }

    private static void Punched(MeshBuilder builder, Building building, int floors, int firstFloor)
    {
        builder.Color = CityColours.On(building.Windows.Glass, FacadeSurfaces.Windows(WindowStyle.Punched));
        foreach (var (centre, halfAlong, halfUp, normal) in WindowPanes(building, floors, firstFloor, Proud))
            builder.AddQuad(centre - halfAlong - halfUp, centre + halfAlong - halfUp, centre + halfAlong + halfUp, centre - halfAlong + halfUp, normal);
    }

    /// <summary>
    /// Where each window of the building's floors sits in the facade's grid, <paramref name="proud"/>
    /// metres out from the wall, around the footprint centre at the ground: the punched windows'
    /// own places, and where a ribbon or curtain of glass shows a lit window at night.
    /// </summary>
    public static IEnumerable<(Vector3 Centre, Vector3 HalfAlong, Vector3 HalfUp, Vector3 Normal)> WindowPanes(Building building, int floors, int firstFloor, float proud)
    {
        var windows = building.Windows;
        // Bands of glass with no grid (the works' sheds) have no windows to tell apart.
        if (windows.Spacing <= 0f || windows.WindowWidth <= 0f)
            yield break;
        float w = building.Footprint.Width, d = building.Footprint.Depth;
        float sill = (windows.FloorHeight - windows.WindowHeight) * 0.6f;
        (Vector3 Normal, Vector3 Along, float Length, float Offset)[] faces =
        [
            (Vector3.UnitZ, Vector3.UnitX, w, d * 0.5f), (-Vector3.UnitZ, Vector3.UnitX, w, d * 0.5f),
            (Vector3.UnitX, Vector3.UnitZ, d, w * 0.5f), (-Vector3.UnitX, Vector3.UnitZ, d, w * 0.5f),
        ];
        var halfUp = Vector3.UnitY * (windows.WindowHeight * 0.5f);
        foreach (var (normal, along, length, offset) in faces)
        {
            int count = (int)((length - 1.5f) / windows.Spacing);
            if (count < 1)
                continue;
            float first = -(count - 1) * windows.Spacing * 0.5f;
            var halfAlong = along * (windows.WindowWidth * 0.5f);
            for (int floor = firstFloor; floor < floors; floor++)
            {
                float y = floor * windows.FloorHeight + sill + windows.WindowHeight * 0.5f;
                for (int i = 0; i < count; i++)
                    yield return (normal * (offset + proud) + along * (first + i * windows.Spacing) + Vector3.UnitY * y, halfAlong, halfUp, normal);
            }
        }
    }

    /// <summary>The floors a building's windows run over, and the first of them: downtown the ground floor is a shopfront.</summary>
    public static (int Floors, int FirstFloor) WindowFloors(Building building) =>
        (Math.Max(1, (int)(building.Height / building.Windows.FloorHeight)), building.District == District.Downtown ? 1 : 0);

    /// <summary>Two roof slopes meeting at a ridge along the longer side, and the gable ends in wall colour.</summary>
    private static void Gable(MeshBuilder builder, Building building)
    {
        float w = building.Footprint.Width, d = building.Footprint.Depth, h = building.Height;
        bool ridgeAlongX = w >= d;
        float wallHalf = (ridgeAlongX ? d : w) * 0.5f;
        float wallLength = (ridgeAlongX ? w : d) * 0.5f;
        var along = ridgeAlongX ? Vector3.UnitX : Vector3.UnitZ;
        var across = ridgeAlongX ? Vector3.UnitZ : Vector3.UnitX;
        var ridge = Vector3.UnitY * (h + building.RoofRise);
        var eave = Vector3.UnitY * (h - Eaves * building.RoofRise / wallHalf);
        float length = wallLength + Eaves;
        builder.Color = CityColours.On(building.Roof, FacadeSurfaces.Roof(building));
        for (int side = -1; side <= 1; side += 2)
        {
            var outer = eave + across * (side * (wallHalf + Eaves));
            var slope = Vector3.Normalize(Vector3.Cross(outer - ridge, along));
            if (slope.Y < 0f)
                slope = -slope;
            builder.AddQuad(ridge - along * length, ridge + along * length, outer + along * length, outer - along * length, slope);
        }
        builder.Color = CityColours.On(building.Walls, FacadeSurfaces.Walls(building));
        for (int end = -1; end <= 1; end += 2)
        {
            var normal = along * end;
            var baseCentre = normal * wallLength + Vector3.UnitY * h;
            int a = builder.AddVertex(baseCentre - across * wallHalf, normal);
            int b = builder.AddVertex(baseCentre + across * wallHalf, normal);
            int c = builder.AddVertex(normal * wallLength + ridge, normal);
            builder.AddTriangle(a, b, c);
        }
    }
}
