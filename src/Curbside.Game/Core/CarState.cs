namespace Curbside.Game.Core;

/// <summary>Where a car stands for the player; stored and passed as an int.</summary>
public enum CarState
{
    OnSale = 0,
    Bought = 1,
    InUse = 2,
}
