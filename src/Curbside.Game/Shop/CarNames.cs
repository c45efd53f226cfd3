namespace Curbside.Game.Shop;

/// <summary>The localisation keys of the cars' names: "Car_" and the car's id.</summary>
public static class CarNames
{
    public const string KeyPrefix = "Car_";

    public static string KeyOf(string carId) => KeyPrefix + carId;
}
