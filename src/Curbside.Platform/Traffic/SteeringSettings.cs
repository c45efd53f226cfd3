using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Traffic;

/// <summary>
/// What a <see cref="PathFollower"/> knows of the car it drives and how boldly it drives:
/// the car's geometry and steering lock, the speed it cruises at and how hard it corners and brakes.
/// </summary>
public sealed record SteeringSettings
{
    /// <summary>Metres between the front and the rear axle.</summary>
    public float WheelBase { get; init; } = 2.6f;

    public float MaxSteerAngle { get; init; } = 35f;

    public float HighSpeedSteerAngle { get; init; } = 0.5f;

    /// <summary>The sideways acceleration the car narrows its lock to at speed, metres a second squared.</summary>
    public float SteerLateralAcceleration { get; init; } = 6.5f;

    /// <summary>Speed on a straight road, metres a second.</summary>
    public float CruiseSpeed { get; init; } = 14f;

    /// <summary>Sideways acceleration allowed in a bend, metres a second squared.</summary>
    public float CorneringAcceleration { get; init; } = 3.5f;

    /// <summary>Deceleration planned for slowing ahead of bends and the end, metres a second squared.</summary>
    public float BrakingDeceleration { get; init; } = 3f;

    /// <summary>How near the end point (metres) and how slow (metres a second) the car must be to have arrived.</summary>
    public float ArriveDistance { get; init; } = 1.5f;

    public float ArriveSpeed { get; init; } = 0.4f;

    /// <summary>The settings for a given car: its wheel base and how its steering lock narrows.</summary>
    public static SteeringSettings For(VehicleController car) => new()
    {
        WheelBase = car.Wheelbase,
        MaxSteerAngle = car.MaxSteerAngle,
        HighSpeedSteerAngle = car.HighSpeedSteerAngle,
        SteerLateralAcceleration = car.SteerLateralAcceleration,
    };

    /// <summary>The steering lock the car has left at a speed, as the car narrows it.</summary>
    public float LockAngleAt(float speedKmh) =>
        VehicleController.SteerLockAt(speedKmh, MaxSteerAngle, HighSpeedSteerAngle, WheelBase, SteerLateralAcceleration);
}
