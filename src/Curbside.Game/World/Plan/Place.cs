using System.Numerics;

namespace Curbside.Game.World.Plan;

/// <summary>
/// A named spot of the city from the places file. <see cref="Heading"/> is the yaw in degrees
/// about the up axis (0 faces -Z, 90 faces -X). A place with a <see cref="Lot"/> keeps that
/// ground free of buildings; drive-in lots get a dropped kerb.
/// </summary>
public sealed record Place(string Id, PlaceKind Kind, string Key, Vector3 Position, float Heading)
{
    public PlanRect? Lot { get; init; }

    /// <summary>The id of the game record this place stands for: a city point for taxi points, a location for apartments.</summary>
    public string? RecordId { get; init; }

    /// <summary>Ids of the cars parked for sale on the lot; car shops only.</summary>
    public IReadOnlyList<string> Cars { get; init; } = [];

    /// <summary>The front door on the building's facade; apartments only.</summary>
    public Vector3? Door { get; init; }

    /// <summary>Where the player appears inside; apartments only.</summary>
    public Vector3? InteriorSpawn { get; init; }

    /// <summary>Width, height and depth of the room around <see cref="InteriorSpawn"/>.</summary>
    public Vector3? InteriorSize { get; init; }

    public Vector2 Ground => new(Position.X, Position.Z);

    /// <summary>Cars drive onto the lot of these places, so their pavement is cut for a driveway.</summary>
    public bool IsDriveIn => Kind is PlaceKind.Warehouse or PlaceKind.GasStation or PlaceKind.CarShop;
}
