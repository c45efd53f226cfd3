using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// Size, weight, engine and paint of each car the player can own. Fuel burns at a game pace: a
/// full tank lasts about twenty minutes of town driving (an average engine load near a tenth),
/// so a player who works the jobs for an evening stops at a station several times.
/// </summary>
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
        EnginePowerKw = 76f,
        TopSpeedKmh = 160f,
        FuelCapacity = 40f,
        IdleFuelPerHour = 60f,
        FullFuelPerHour = 600f,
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
        IdleFuelPerHour = 80f,
        FullFuelPerHour = 800f,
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
        IdleFuelPerHour = 115f,
        FullFuelPerHour = 1150f,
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
        IdleFuelPerHour = 95f,
        FullFuelPerHour = 950f,
        Spoiler = true,
        BodyColor = new Color(236, 190, 30, 255),
        TrimColor = new Color(24, 24, 26, 255),
    };

    /// <summary>The cheapest way up from the hatchback: tiny, tall and frugal, nimble in town and slow on the open road.</summary>
    public static readonly VehicleBlueprint CityCar = new()
    {
        Name = "City car",
        Mass = 850f,
        Width = 1.62f,
        Length = 3.4f,
        BodyHeight = 0.6f,
        CabinHeight = 0.64f,
        CabinFront = -0.28f,
        CabinRear = 0.42f,
        RoofFront = -0.12f,
        RoofRear = 0.38f,
        Wheelbase = 2.2f,
        Track = 1.4f,
        WheelRadius = 0.29f,
        RearWheelDrive = false,
        EnginePowerKw = 50f,
        TopSpeedKmh = 140f,
        FuelCapacity = 32f,
        IdleFuelPerHour = 45f,
        FullFuelPerHour = 450f,
        BodyColor = new Color(110, 196, 172, 255),
        TrimColor = new Color(236, 236, 230, 255),
    };

    /// <summary>A tall working pickup with an open bed: heavy and soft, strong off the line, roomy for cargo.</summary>
    public static readonly VehicleBlueprint Pickup = new()
    {
        Name = "Pickup",
        Mass = 1850f,
        Width = 1.95f,
        Length = 5.2f,
        BodyHeight = 0.7f,
        CabinHeight = 0.64f,
        CabinFront = -0.2f,
        CabinRear = 0.1f,
        RoofFront = -0.12f,
        RoofRear = 0.07f,
        BedWalls = true,
        GroundClearance = 0.45f,
        Wheelbase = 3.2f,
        Track = 1.66f,
        WheelRadius = 0.38f,
        WheelWidth = 0.28f,
        SuspensionTravel = 0.34f,
        EnginePowerKw = 130f,
        TopSpeedKmh = 170f,
        GearRatios = [3.7f, 2.2f, 1.5f, 1.1f, 0.85f],
        FuelCapacity = 70f,
        IdleFuelPerHour = 108f,
        FullFuelPerHour = 1085f,
        BodyColor = new Color(52, 102, 66, 255),
        TrimColor = new Color(44, 44, 46, 255),
    };

    /// <summary>A long-bonneted muscle car: a huge engine on a rear axle that slides, short of the coupe's top speed and grip.</summary>
    public static readonly VehicleBlueprint MuscleCar = new()
    {
        Name = "Muscle car",
        Mass = 1550f,
        Width = 1.88f,
        Length = 4.8f,
        BodyHeight = 0.56f,
        CabinHeight = 0.44f,
        CabinFront = -0.02f,
        CabinRear = 0.34f,
        RoofFront = 0.08f,
        RoofRear = 0.27f,
        GroundClearance = 0.3f,
        Wheelbase = 2.8f,
        Track = 1.6f,
        WheelRadius = 0.35f,
        WheelWidth = 0.3f,
        SuspensionTravel = 0.26f,
        EnginePowerKw = 280f,
        TopSpeedKmh = 240f,
        GearRatios = [2.9f, 1.9f, 1.4f, 1.05f, 0.82f],
        FuelCapacity = 65f,
        IdleFuelPerHour = 104f,
        FullFuelPerHour = 1040f,
        StripeColor = new Color(20, 20, 22, 255),
        BodyColor = new Color(226, 104, 28, 255),
        TrimColor = new Color(30, 30, 32, 255),
    };

    /// <summary>The top of the range: a long, heavy, quiet saloon with a strong engine and chrome trim, fast and planted.</summary>
    public static readonly VehicleBlueprint LuxurySaloon = new()
    {
        Name = "Luxury saloon",
        Mass = 1950f,
        Width = 1.95f,
        Length = 5.3f,
        BodyHeight = 0.64f,
        CabinHeight = 0.54f,
        CabinFront = -0.18f,
        CabinRear = 0.3f,
        RoofFront = -0.05f,
        RoofRear = 0.2f,
        GroundClearance = 0.34f,
        Wheelbase = 3.2f,
        Track = 1.66f,
        WheelRadius = 0.36f,
        EnginePowerKw = 230f,
        TopSpeedKmh = 250f,
        GearRatios = [3.5f, 2.3f, 1.6f, 1.25f, 1.0f, 0.8f],
        FuelCapacity = 80f,
        IdleFuelPerHour = 120f,
        FullFuelPerHour = 1200f,
        BodyColor = new Color(24, 26, 34, 255),
        TrimColor = new Color(192, 194, 200, 255),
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
