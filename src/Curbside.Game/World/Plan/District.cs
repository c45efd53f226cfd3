namespace Curbside.Game.World.Plan;

/// <summary>The character of a block, which decides what is built on it.</summary>
public enum District
{
    Downtown,
    Residential,
    Industrial,
    Park,
    Riverside,
    Village,
    Farmland,
}
