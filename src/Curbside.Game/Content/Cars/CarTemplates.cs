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
    public const string Zizuzod = "car-zizuzod";

    /// <summary>Trunk slots of a car whose template does not say: the smallest cargo class.</summary>
    public const int DefaultCargoSlots = 4;

    /// <summary>Templates whose trunks hold more than <see cref="DefaultCargoSlots"/>.</summary>
    private static readonly Dictionary<string, int> CargoSlots = new(StringComparer.Ordinal)
    {
        [Sedan] = 6,
        [Van] = 12,
        [Zizuzod] = 6,
    };

    public static IReadOnlyDictionary<string, Template> All { get; } = new Dictionary<string, Template>(StringComparer.Ordinal)
    {
        [Hatchback] = Make(Hatchback, CarBlueprints.Hatchback),
        [Sedan] = Make(Sedan, CarBlueprints.Sedan),
        [Van] = Make(Van, CarBlueprints.Van),
        [Coupe] = Make(Coupe, CarBlueprints.Coupe),
        [Zizuzod] = Make(Zizuzod, CarBlueprints.Zizuzod),
    };

    /// <summary>Trunk slots of a template: as many goods as its car's cargo class holds.</summary>
    public static int CargoSlotsOf(string template) => CargoSlots.GetValueOrDefault(template, DefaultCargoSlots);

    private static Template Make(string name, VehicleBlueprint blueprint) =>
        new(name, parent => PlayerCarBuilder.Build(blueprint, CargoSlotsOf(name), parent));
}
