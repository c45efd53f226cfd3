namespace Curbside.Game.World.Plan;

public enum PlaceKind
{
    TaxiPoint,
    Warehouse,
    GasStation,
    CarShop,

    /// <summary>Where the player's car is parked when a game starts.</summary>
    CarStart,

    /// <summary>A home the player can walk into; it has a door and a room inside.</summary>
    Apartment,

    /// <summary>A fenced test ground with land mines.</summary>
    MineField,

    /// <summary>Where the story puts its people and the things its quests send the player to.</summary>
    StorySpot,
}
