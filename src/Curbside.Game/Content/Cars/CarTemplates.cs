using Curbside.Engine.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content.Cars;

/// <summary>The player's car templates by the names the car records give.</summary>
public static class CarTemplates
{
    public const string Hatchback = "car-hatchback";
    public const string Sedan = "car-sedan";
    public const string Van = "car-van";
    public const string Coupe = "car-coupe";
    public const string CityCar = "car-citycar";
    public const string Pickup = "car-pickup";
    public const string MuscleCar = "car-muscle";
    public const string LuxurySaloon = "car-luxury";

    /// <summary>The blueprints by template name, for the still models of the car shop, showroom and garage.</summary>
    public static IReadOnlyDictionary<string, VehicleBlueprint> Blueprints { get; } = new Dictionary<string, VehicleBlueprint>(StringComparer.Ordinal)
    {
        [Hatchback] = CarBlueprints.Hatchback,
        [Sedan] = CarBlueprints.Sedan,
        [Van] = CarBlueprints.Van,
        [Coupe] = CarBlueprints.Coupe,
        [CityCar] = CarBlueprints.CityCar,
        [Pickup] = CarBlueprints.Pickup,
        [MuscleCar] = CarBlueprints.MuscleCar,
        [LuxurySaloon] = CarBlueprints.LuxurySaloon,
    };

    public static IReadOnlyDictionary<string, Template> All { get; } =
        Blueprints.ToDictionary(pair => pair.Key, pair => Make(pair.Key, pair.Value), StringComparer.Ordinal);

    private static Template Make(string name, VehicleBlueprint blueprint) =>
        new(name, parent => PlayerCarBuilder.Build(blueprint, parent));
}
