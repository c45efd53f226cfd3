using System.Numerics;
using Raylib_cs;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// What <see cref="VehicleBuilder"/> makes a car from: its weight, size, wheels, engine, gears,
/// tank and paint. Lengths in metres, the car's nose towards -Z; the defaults are a small saloon.
/// </summary>
public sealed record VehicleBlueprint
{
    public string Name { get; init; } = "Car";

    public float Mass { get; init; } = 1200f;

    public float Width { get; init; } = 1.8f;

    public float Length { get; init; } = 4.2f;

    /// <summary>Height of the lower body from its underside to the waist line.</summary>
    public float BodyHeight { get; init; } = 0.6f;

    public float CabinHeight { get; init; } = 0.52f;

    /// <summary>Where the cabin meets the body, front and rear, as shares of the length from the middle (the nose is at -0.5).</summary>
    public float CabinFront { get; init; } = -0.2f;

    public float CabinRear { get; init; } = 0.3f;

    /// <summary>Where the roof begins and ends, as shares of the length; the screens slope between these and the cabin's foot.</summary>
    public float RoofFront { get; init; } = -0.06f;

    public float RoofRear { get; init; } = 0.21f;

    /// <summary>Low walls round the body's top behind the cabin: a pickup's open bed.</summary>
    public bool BedWalls { get; init; }

    /// <summary>A wing over the tail, in the trim colour.</summary>
    public bool Spoiler { get; init; }

    /// <summary>Paint of twin stripes down the bonnet and boot lid; none when unset.</summary>
    public Color? StripeColor { get; init; }

    public float GroundClearance { get; init; } = 0.35f;

    public float WheelRadius { get; init; } = 0.34f;

    public float WheelWidth { get; init; } = 0.24f;

    /// <summary>Wheel centres on the ground plane at rest, relative to the car's middle; unset, four from the wheelbase and track.</summary>
    public IReadOnlyList<Vector3>? WheelPositions { get; init; }

    public float Wheelbase { get; init; } = 2.6f;

    public float Track { get; init; } = 1.55f;

    public float SuspensionTravel { get; init; } = 0.3f;

    public bool RearWheelDrive { get; init; } = true;

    public float EnginePowerKw { get; init; } = 90f;

    public float TopSpeedKmh { get; init; } = 180f;

    public IReadOnlyList<float> GearRatios { get; init; } = [3.4f, 2.1f, 1.45f, 1.1f, 0.87f];

    public float ReverseRatio { get; init; } = 3.2f;

    public float FuelCapacity { get; init; } = 50f;

    /// <summary>Fuel units an hour the engine burns at idle.</summary>
    public float IdleFuelPerHour { get; init; } = 1.2f;

    /// <summary>Fuel units an hour the engine burns at full throttle and the highest engine speed.</summary>
    public float FullFuelPerHour { get; init; } = 30f;

    public Color BodyColor { get; init; } = new(196, 40, 36, 255);

    public Color TrimColor { get; init; } = new(40, 40, 44, 255);

    public Color GlassColor { get; init; } = new(46, 62, 84, 255);
}
