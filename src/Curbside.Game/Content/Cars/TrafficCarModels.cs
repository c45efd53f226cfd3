using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// The shapes of the traffic's car models, by traffic record id: the body is built white so the
/// traffic painter's material gives it its colour; each model's meshes are made once and shared.
/// </summary>
internal static class TrafficCarModels
{
    public static readonly IReadOnlyDictionary<string, VehicleBlueprint> Blueprints = new Dictionary<string, VehicleBlueprint>(StringComparer.Ordinal)
    {
        ["traffic-hatchback"] = CarBlueprints.Hatchback with { Name = "Traffic hatchback", BodyColor = Color.White },
        ["traffic-sedan"] = CarBlueprints.Sedan with { Name = "Traffic sedan", BodyColor = Color.White },
        ["traffic-truck"] = CarBlueprints.Van with
        {
            Name = "Traffic truck",
            Mass = 3200f,
            Length = 6.2f,
            BodyHeight = 1.5f,
            CabinHeight = 0.7f,
            Wheelbase = 3.8f,
            BodyColor = Color.White,
        },
        ["traffic-bus"] = CarBlueprints.Van with
        {
            Name = "Traffic bus",
            Mass = 6000f,
            Width = 2.4f,
            Length = 9.5f,
            BodyHeight = 1.4f,
            CabinHeight = 1.1f,
            Wheelbase = 5.6f,
            Track = 2.0f,
            WheelRadius = 0.48f,
            EnginePowerKw = 180f,
            TopSpeedKmh = 100f,
            BodyColor = Color.White,
        },
    };
}
