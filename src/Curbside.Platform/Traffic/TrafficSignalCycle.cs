namespace Curbside.Platform.Traffic;

/// <summary>
/// The cycle of a signalled junction: green one way, amber, a moment of red both ways, then the
/// same for the crossing way. Every junction runs the same cycle from the same start, as on a
/// street of coordinated lights.
/// </summary>
public sealed record TrafficSignalCycle
{
    public float GreenSeconds { get; init; } = 16f;

    public float AmberSeconds { get; init; } = 3f;

    /// <summary>Both ways red, so a car that ran the amber clears the junction.</summary>
    public float ClearSeconds { get; init; } = 2f;

    public float PeriodSeconds => 2f * (GreenSeconds + AmberSeconds + ClearSeconds);

    /// <summary>What the lights facing one of the two ways show at a time since the cycle started.</summary>
    public TrafficSignal SignalAt(float seconds, bool crossingWay)
    {
        var half = GreenSeconds + AmberSeconds + ClearSeconds;
        var t = seconds % PeriodSeconds;
        if (t < 0f)
            t += PeriodSeconds;
        if (crossingWay)
            t = (t + half) % PeriodSeconds;
        if (t < GreenSeconds)
            return TrafficSignal.Green;
        return t < GreenSeconds + AmberSeconds ? TrafficSignal.Amber : TrafficSignal.Red;
    }
}
