namespace Curbside.Game.Vehicles;

/// <summary>Scripted props a car can show in its opened trunk.</summary>
public enum TrunkContentType
{
    None = 0,
    HuggyWuggy = 1,
}
