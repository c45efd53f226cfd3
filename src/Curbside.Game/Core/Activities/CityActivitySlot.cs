namespace Curbside.Game.Core.Activities;

/// <summary>The five city activities, in the order they are switched.</summary>
public enum CityActivitySlot
{
    QuestManager = 0,
    CarShop = 1,
    TaxiManager = 2,
    Quest_v2Manager = 3,
    WarehouseManager = 4,
}
