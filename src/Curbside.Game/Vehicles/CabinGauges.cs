namespace Curbside.Game.Vehicles;

/// <summary>
/// How the dashboard reads the car: the speedometer's and fuel gauge's needle angles and the
/// steering wheel's turn. Angles are degrees about each part's own axis, positive anticlockwise as
/// the driver sees it; a needle at zero points straight up.
/// </summary>
public static class CabinGauges
{
    /// <summary>The speedometer's needle sweeps this many degrees from nought to the dial's top speed.</summary>
    public const float SpeedSweep = 240f;

    /// <summary>The fuel needle sweeps this many degrees from empty to full.</summary>
    public const float FuelSweep = 100f;

    /// <summary>The dial's scale is marked in steps of this many km/h.</summary>
    public const float SpeedStep = 20f;

    /// <summary>Degrees the steering wheel turns at full lock either way.</summary>
    public const float WheelFullTurn = 120f;

    /// <summary>Degrees a second the steering wheel turns towards where the driver steers.</summary>
    public const float WheelTurnSpeed = 480f;

    /// <summary>The speedometer's top: the car's top speed rounded up to a whole step, with a step to spare.</summary>
    public static float DialTopKmh(float topSpeedKmh) =>
        (MathF.Ceiling(MathF.Max(topSpeedKmh, SpeedStep) / SpeedStep) + 1f) * SpeedStep;

    /// <summary>Nought sits down on the left, the dial's top down on the right; beyond the top the needle rests on its stop.</summary>
    public static float SpeedNeedle(float speedKmh, float dialTopKmh)
    {
        var share = dialTopKmh > 0f ? Math.Clamp(speedKmh / dialTopKmh, 0f, 1f) : 0f;
        return SpeedSweep * 0.5f - share * SpeedSweep;
    }

    /// <summary>Empty on the left, full on the right, from the tank's share in [0, 1]; a tank of no size reads empty.</summary>
    public static float FuelNeedle(float fuelShare) =>
        FuelSweep * 0.5f - (float.IsFinite(fuelShare) ? Math.Clamp(fuelShare, 0f, 1f) : 0f) * FuelSweep;

    /// <summary>Where the wheel is asked to be for a steering input in [-1, 1], right positive: turning right is clockwise to the driver.</summary>
    public static float WheelTarget(float steer) => -Math.Clamp(steer, -1f, 1f) * WheelFullTurn;

    /// <summary>One step of the wheel's turn towards its target.</summary>
    public static float WheelStep(float current, float target, float seconds)
    {
        var reach = WheelTurnSpeed * seconds;
        return current + Math.Clamp(target - current, -reach, reach);
    }
}
