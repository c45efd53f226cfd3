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

    public static IReadOnlyDictionary<string, Template> All { get; } = new Dictionary<string, Template>(StringComparer.Ordinal)
    {
        [Hatchback] = Make(Hatchback, CarBlueprints.Hatchback),
        [Sedan] = Make(Sedan, CarBlueprints.Sedan),
        [Van] = Make(Van, CarBlueprints.Van),
        [Coupe] = Make(Coupe, CarBlueprints.Coupe),
    };

    private static Template Make(string name, VehicleBlueprint blueprint) =>
        new(name, parent => PlayerCarBuilder.Build(blueprint, parent));
}
