namespace Curbside.Platform.Traffic;

/// <summary>What a signal shows.</summary>
public enum TrafficSignal
{
    Green = 0,
    Amber = 1,
    Red = 2,
}
