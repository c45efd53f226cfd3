using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>
/// A closed room kept away from the streets, entered through a door in the city; its floor
/// centre is <see cref="FloorCentre"/>.
/// </summary>
public sealed record InteriorRoom(string PlaceId, Vector3 FloorCentre, Vector3 Size)
{
    public bool Contains(Vector3 point) =>
        MathF.Abs(point.X - FloorCentre.X) <= Size.X * 0.5f
        && MathF.Abs(point.Z - FloorCentre.Z) <= Size.Z * 0.5f
        && point.Y >= FloorCentre.Y && point.Y <= FloorCentre.Y + Size.Y;
}
