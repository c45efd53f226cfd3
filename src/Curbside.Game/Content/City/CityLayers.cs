namespace Curbside.Game.Content.City;

/// <summary>The physics layers the built city puts its objects on.</summary>
public static class CityLayers
{
    /// <summary>Trigger volumes of rivers and ponds.</summary>
    public const int Water = 4;
}
