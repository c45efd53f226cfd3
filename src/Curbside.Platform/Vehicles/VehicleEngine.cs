namespace Curbside.Platform.Vehicles;

/// <summary>
/// A petrol engine: torque over engine speed from a curve that rises from idle, peaks in the
/// middle and falls towards the rev limit. It knows nothing of wheels; the controller turns its
/// torque into force through the gearbox.
/// </summary>
public sealed class VehicleEngine
{
    /// <summary>Share of peak torque at evenly spaced points from idle to the rev limit.</summary>
    private static readonly float[] Curve = [0.62f, 0.78f, 0.9f, 0.98f, 1f, 0.97f, 0.9f, 0.8f];

    public float IdleRpm { get; set; } = 900f;

    public float MaxRpm { get; set; } = 6500f;

    public float PeakTorque { get; set; } = 180f;

    /// <summary>Engine speed now, set by the controller from the wheels and the gear.</summary>
    public float Rpm { get; set; } = 900f;

    public bool IsRunning { get; set; } = true;

    /// <summary>Where between idle and the limit the engine turns, 0 to 1.</summary>
    public float RpmFraction => Math.Clamp((Rpm - IdleRpm) / (MaxRpm - IdleRpm), 0f, 1f);

    /// <summary>An engine whose best power is <paramref name="powerKw"/>; the peak torque follows from the curve.</summary>
    public static VehicleEngine FromPower(float powerKw, float idleRpm = 900f, float maxRpm = 6500f)
    {
        var engine = new VehicleEngine { IdleRpm = idleRpm, MaxRpm = maxRpm, PeakTorque = 1f };
        var best = 0f;
        for (var rpm = idleRpm; rpm <= maxRpm; rpm += 50f)
            best = MathF.Max(best, engine.TorqueAt(rpm) * rpm * MathF.Tau / 60f);
        engine.PeakTorque = powerKw * 1000f / best;
        return engine;
    }

    /// <summary>Full-throttle torque in newton metres at an engine speed.</summary>
    public float TorqueAt(float rpm)
    {
        var position = Math.Clamp((rpm - IdleRpm) / (MaxRpm - IdleRpm), 0f, 1f) * (Curve.Length - 1);
        var index = Math.Min((int)position, Curve.Length - 2);
        var share = Curve[index] + (Curve[index + 1] - Curve[index]) * (position - index);
        return share * PeakTorque;
    }
}
