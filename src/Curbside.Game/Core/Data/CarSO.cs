namespace Curbside.Game.Core.Data;

/// <summary>One drivable car the player can own. "default" is the always-owned starting car.</summary>
/// <param name="CarTemplate">Name of the car template that is instantiated to spawn this car.</param>
/// <param name="Icon">Sprite shown in the showroom, garage and car bar.</param>
/// <param name="AdCount">Rewarded adverts that unlock the car instead of paying.</param>
/// <param name="ConditionValue">Threshold of <paramref name="UnlockCondition"/>, e.g. completed taxi rides.</param>
public sealed record CarSO(
    string Id,
    string CarTemplate,
    string Icon,
    int Price,
    int AdCount,
    CarUnlockCondition UnlockCondition,
    int ConditionValue,
    CarCargoTypeSO CargoInfo) : IContentRecord;
