using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Content.Cars;

/// <summary>Size, weight, engine and paint of each car the player can own.</summary>
internal static class CarBlueprints
{
    /// <summary>The starting car: short, light, front-driven and forgiving.</summary>
    public static readonly VehicleBlueprint Hatchback = new()
    {
        Name = "Hatchback",
        Mass = 1050f,
        Width = 1.72f,
        Length = 3.9f,
        BodyHeight = 0.62f,
        CabinHeight = 0.56f,
        Wheelbase = 2.45f,
        Track = 1.48f,
        WheelRadius = 0.31f,
        RearWheelDrive = false,
        EnginePowerKw = 66f,
        TopSpeedKmh = 160f,
        FuelCapacity = 40f,
        BodyColor = new Color(214, 72, 40, 255),
    };

    /// <summary>A longer, heavier family saloon, rear-driven with a bigger engine.</summary>
    public static readonly VehicleBlueprint Sedan = new()
    {
        Name = "Sedan",
        Mass = 1400f,
        Width = 1.82f,
        Length = 4.7f,
        BodyHeight = 0.6f,
        CabinHeight = 0.5f,
        Wheelbase = 2.85f,
        Track = 1.56f,
        WheelRadius = 0.34f,
        EnginePowerKw = 110f,
        TopSpeedKmh = 195f,
        FuelCapacity = 55f,
        BodyColor = new Color(38, 74, 140, 255),
    };

    /// <summary>A tall delivery van with a big hold: slow to pick up speed, soft, thirsty.</summary>
    public static readonly VehicleBlueprint Van = new()
    {
        Name = "Van",
        Mass = 2100f,
        Width = 1.98f,
        Length = 5.1f,
        BodyHeight = 1.05f,
        CabinHeight = 0.85f,
        GroundClearance = 0.4f,
        Wheelbase = 3.1f,
        Track = 1.7f,
        WheelRadius = 0.36f,
        SuspensionTravel = 0.34f,
        EnginePowerKw = 100f,
        TopSpeedKmh = 150f,
        GearRatios = [3.9f, 2.3f, 1.5f, 1.1f, 0.85f],
        FuelCapacity = 75f,
        BodyColor = new Color(232, 232, 226, 255),
        TrimColor = new Color(60, 62, 66, 255),
    };

    /// <summary>A low, wide, powerful coupe that tops out well past the others.</summary>
    public static readonly VehicleBlueprint Coupe = new()
    {
        Name = "Coupe",
        Mass = 1300f,
        Width = 1.9f,
        Length = 4.4f,
        BodyHeight = 0.5f,
        CabinHeight = 0.42f,
        GroundClearance = 0.3f,
        Wheelbase = 2.6f,
        Track = 1.64f,
        WheelRadius = 0.34f,
        WheelWidth = 0.3f,
        SuspensionTravel = 0.22f,
        EnginePowerKw = 250f,
        TopSpeedKmh = 260f,
        GearRatios = [3.2f, 2.2f, 1.6f, 1.25f, 1.0f, 0.82f],
        FuelCapacity = 60f,
        BodyColor = new Color(236, 190, 30, 255),
        TrimColor = new Color(24, 24, 26, 255),
    };

    /// <summary>The warehouse's prize: a boxy little delivery pickup in lime, nimble and quick off the mark.</summary>
    public static readonly VehicleBlueprint Zizuzod = new()
    {
        Name = "Zizuzod",
        Mass = 1250f,
        Width = 1.8f,
        Length = 4.3f,
        BodyHeight = 0.78f,
        CabinHeight = 0.62f,
        GroundClearance = 0.34f,
        Wheelbase = 2.7f,
        Track = 1.58f,
        WheelRadius = 0.35f,
        SuspensionTravel = 0.28f,
        EnginePowerKw = 140f,
        TopSpeedKmh = 190f,
        FuelCapacity = 60f,
        BodyColor = new Color(150, 214, 40, 255),
        TrimColor = new Color(34, 36, 40, 255),
    };
}
