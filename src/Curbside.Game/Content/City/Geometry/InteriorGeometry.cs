using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>The rooms behind enterable doors: floor, walls and ceiling as solid boxes, with a bed and a table.</summary>
internal static class InteriorGeometry
{
    private const float Wall = 0.3f;

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        foreach (var room in plan.Interiors)
        {
            var floor = room.FloorCentre;
            var size = room.Size;
            string group = "Interior " + room.PlaceId;
            Box(pieces, group, floor - Vector3.UnitY * (Wall * 0.5f), new Vector3(size.X + Wall * 2f, Wall, size.Z + Wall * 2f), CityColours.RoomFloor);
            Box(pieces, group, floor + Vector3.UnitY * (size.Y + Wall * 0.5f), new Vector3(size.X + Wall * 2f, Wall, size.Z + Wall * 2f), CityColours.RoomWall);
            float midY = size.Y * 0.5f;
            Box(pieces, group, floor + new Vector3(0f, midY, -(size.Z + Wall) * 0.5f), new Vector3(size.X, size.Y, Wall), CityColours.RoomWall);
            Box(pieces, group, floor + new Vector3(0f, midY, (size.Z + Wall) * 0.5f), new Vector3(size.X, size.Y, Wall), CityColours.RoomWall);
            Box(pieces, group, floor + new Vector3(-(size.X + Wall) * 0.5f, midY, 0f), new Vector3(Wall, size.Y, size.Z), CityColours.RoomWall);
            Box(pieces, group, floor + new Vector3((size.X + Wall) * 0.5f, midY, 0f), new Vector3(Wall, size.Y, size.Z), CityColours.RoomWall);
            var corner = floor + new Vector3(size.X * 0.5f - 1.2f, 0f, -size.Z * 0.5f + 1.1f);
            Box(pieces, group, corner + new Vector3(0f, 0.25f, 0f), new Vector3(1.8f, 0.5f, 2.1f), new Color(70, 90, 140, 255));
            Box(pieces, group, floor + new Vector3(-size.X * 0.25f, 0.38f, size.Z * 0.2f), new Vector3(1.2f, 0.76f, 0.8f), new Color(120, 84, 56, 255));
        }
    }

    private static void Box(CityPieces pieces, string group, Vector3 centre, Vector3 size, Color colour)
    {
        var mesh = new MeshBuilder { Color = colour }.AddBox(Vector3.Zero, size).Build("Room");
        pieces.Solid(group, "Room", centre, size, mesh);
    }
}
