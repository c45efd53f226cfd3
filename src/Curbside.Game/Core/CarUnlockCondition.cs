namespace Curbside.Game.Core;

/// <summary>An extra condition a car needs before it can be bought.</summary>
public enum CarUnlockCondition
{
    None = 0,
    TaxiMissions = 1,
}
