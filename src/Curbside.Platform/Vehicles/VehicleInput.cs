namespace Curbside.Platform.Vehicles;

/// <summary>What the driver asks of the car in one step: pedals in [0, 1], steering in [-1, 1] (right positive).</summary>
public readonly record struct VehicleInput(float Throttle, float Brake, float Steer, bool Handbrake)
{
    public static readonly VehicleInput None = default;

    /// <summary>The same input with every value pulled into its range.</summary>
    public VehicleInput Clamped() =>
        new(Math.Clamp(Throttle, 0f, 1f), Math.Clamp(Brake, 0f, 1f), Math.Clamp(Steer, -1f, 1f), Handbrake);

    /// <summary>Two sources at once (keys and touch buttons): the stronger of each wins.</summary>
    public static VehicleInput Combine(VehicleInput a, VehicleInput b) => new(
        MathF.Max(a.Throttle, b.Throttle),
        MathF.Max(a.Brake, b.Brake),
        MathF.Abs(a.Steer) >= MathF.Abs(b.Steer) ? a.Steer : b.Steer,
        a.Handbrake || b.Handbrake);
}
