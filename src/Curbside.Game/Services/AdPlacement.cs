namespace Curbside.Game.Services;

/// <summary>Why an advert is asked for. The numbers are stored in authored data; the names go to analytics.</summary>
public enum AdPlacement
{
    Undefined = 0,
    AppStart = 1,
    MenuSceneStart = 2,
    GameSceneStart = 3,
    StorySpareParts = 4,
    StoryApartmentDone = 5,
    TaxiOrderProceed = 6,
    TaxiOrderCancel = 7,
    DeliveryQuestComplete = 8,
    CarRepairButton = 9,
    GasStationFreeFillUp = 10,
    GasStationOnFilledUp = 11,
    NoMoney = 12,
    GasInstantFillUp = 13,
    BanditsCutsceneComplete = 14,
    KabanMeetingComplete = 15,
    HuggyWuggyQuestComplete = 16,
    CarShowroomAd = 17,
    TaxiDoubleReward = 18,
    Timer = 19,
    WarehouseOrderComplete = 20,
    BroAutoMarketCutscene = 21,
    KabanWarehouseCutscene = 22,
}
