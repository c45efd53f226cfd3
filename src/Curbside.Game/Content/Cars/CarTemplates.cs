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
    public const string Zizuzod = "car-zizuzod";

    /// <summary>Trunk slots of a car whose template does not say: the smallest cargo class.</summary>
    public const int DefaultCargoSlots = 4;

    /// <summary>Templates whose trunks hold more than <see cref="DefaultCargoSlots"/>: as many goods as their cars' cargo classes.</summary>
    private static readonly Dictionary<string, int> CargoSlots = new(StringComparer.Ordinal)
    {
        [Sedan] = 6,
        [Van] = 12,
        [Pickup] = 12,
        [LuxurySaloon] = 6,
        [Zizuzod] = 6,
    };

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
        [Zizuzod] = CarBlueprints.Zizuzod,
    };

    public static IReadOnlyDictionary<string, Template> All { get; } =
        Blueprints.ToDictionary(pair => pair.Key, pair => Make(pair.Key, pair.Value), StringComparer.Ordinal);

    /// <summary>Trunk slots of a template: as many goods as its car's cargo class holds.</summary>
    public static int CargoSlotsOf(string template) => CargoSlots.GetValueOrDefault(template, DefaultCargoSlots);

    private static Template Make(string name, VehicleBlueprint blueprint) =>
        new(name, parent => PlayerCarBuilder.Build(blueprint, CargoSlotsOf(name), parent));
}
