namespace Curbside.Game.UI.Map;

/// <summary>What an icon on the maps stands for; each kind has one look and one legend line.</summary>
public enum MapIconKind
{
    /// <summary>The taxi point whose client waits for the player.</summary>
    TaxiOffer,

    /// <summary>Where the running job sends the player.</summary>
    Target,

    /// <summary>The point the player picked on the full map.</summary>
    Waypoint,
    Warehouse,
    GasStation,
    CarShop,
    QuestGiver,
}
