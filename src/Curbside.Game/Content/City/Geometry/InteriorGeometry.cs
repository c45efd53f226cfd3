using System.Numerics;
using Color = Raylib_cs.Color;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// The enterable homes: a front door on the facade, and the room behind it (floor, walls and
/// ceiling as solid boxes, a bed, a table, and the door back out on the wall behind the spawn).
/// </summary>
internal static class InteriorGeometry
{
    private const float Wall = 0.3f;
    public const float BedHeight = 0.5f;
    private static readonly Vector3 DoorSize = new(1.3f, 2.3f, 0.12f);

    public static void Build(CityPieces pieces, CityPlan plan)
    {
        foreach (var place in plan.Places.Where(place => place.Door != null))
        {
            var outward = place.Position - place.Door!.Value;
            outward.Y = 0f;
            Door(pieces, "Entrances", place.Door.Value, outward);
        }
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
            Box(pieces, group, BedCentre(room) + new Vector3(0f, BedHeight * 0.5f, 0f), new Vector3(1.8f, BedHeight, 2.1f), new Color(70, 90, 140, 255));
            Box(pieces, group, floor + new Vector3(-size.X * 0.25f, 0.38f, size.Z * 0.2f), new Vector3(1.2f, 0.76f, 0.8f), new Color(120, 84, 56, 255));
            if (plan.Places.FirstOrDefault(place => place.Id == room.PlaceId) is { } home)
            {
                var (wall, inward) = WayOut(room, home);
                Door(pieces, group, wall, inward);
            }
        }
    }

    /// <summary>The middle of the bed's foot print on the room's floor.</summary>
    public static Vector3 BedCentre(InteriorRoom room) =>
        room.FloorCentre + new Vector3(room.Size.X * 0.5f - 1.2f, 0f, -room.Size.Z * 0.5f + 1.1f);

    /// <summary>
    /// The door back out: on the wall the player has at their back when they arrive, at the foot
    /// of the wall, with the direction into the room.
    /// </summary>
    public static (Vector3 Bottom, Vector3 Inward) WayOut(InteriorRoom room, Place home)
    {
        var heading = (home.Heading + 180f) * MathUtil.Deg2Rad;
        var back = -new Vector3(-MathF.Sin(heading), 0f, -MathF.Cos(heading));
        return (room.FloorCentre + new Vector3(back.X * room.Size.X * 0.5f, 0f, back.Z * room.Size.Z * 0.5f), -back);
    }

    /// <summary>A door leaf standing on <paramref name="bottom"/>, its face towards <paramref name="facing"/>.</summary>
    private static void Door(CityPieces pieces, string group, Vector3 bottom, Vector3 facing)
    {
        if (facing.LengthSquared() < 1e-6f)
            return;
        facing = Vector3.Normalize(facing);
        var mesh = new MeshBuilder { Color = CityColours.Door }.AddBox(Vector3.Zero, DoorSize).Build("Door");
        var door = pieces.Visual(group, bottom + facing * (DoorSize.Z * 0.5f) + Vector3.UnitY * (DoorSize.Y * 0.5f), mesh);
        door.Transform.LocalRotation = MathUtil.LookRotation(facing, Vector3.UnitY);
    }

    private static void Box(CityPieces pieces, string group, Vector3 centre, Vector3 size, Color colour)
    {
        var mesh = new MeshBuilder { Color = colour }.AddBox(Vector3.Zero, size).Build("Room");
        pieces.Solid(group, "Room", centre, size, mesh);
    }
}
