namespace Curbside.Game.UI.Markers;

/// <summary>What a world marker points at; the numbers are stored in authored task markers.</summary>
public enum WorldMarkerType
{
    DefaultTarget = 0,
    QuestAvailable = 1,
    TaxiAvailable = 2,
    CarShop = 3,
    OlegQuests = 4,
    KabanQuests = 5,
    Autoshop = 6,
    Club = 7,
    Warehouse = 8,
}
