using System.Numerics;

namespace Curbside.Game.World.Pedestrians;

/// <summary>
/// When a pedestrian at the kerb lets a car go first: while the car stands on the crossing or
/// next to it, moves anywhere near it (a car in the junction beside the crossing may turn onto
/// it), or drives towards it and would reach it within <see cref="LookSeconds"/>. Measured on the
/// ground, from the car's middle to the crossing's line.
/// </summary>
public static class CrossingRule
{
    /// <summary>A car's middle this near the crossing's line (metres) has its body on it or against it.</summary>
    public const float OnCrossing = 4f;

    /// <summary>A moving car's middle this near the crossing's line (metres) may turn onto it, whichever way it heads now.</summary>
    public const float TurnReach = 16f;

    /// <summary>Slower than this (m/s) a car counts as standing.</summary>
    public const float StandingSpeed = 1.5f;

    /// <summary>Seconds ahead a pedestrian looks at a car coming.</summary>
    public const float LookSeconds = 4f;

    /// <summary>Metres beyond which no car is minded, however fast.</summary>
    public const float LookDistance = 45f;

    /// <summary>Whether the car at <paramref name="car"/>, moving at <paramref name="velocity"/>, keeps the crossing from <paramref name="from"/> to <paramref name="to"/> busy.</summary>
    public static bool Blocks(Vector2 from, Vector2 to, Vector2 car, Vector2 velocity)
    {
        var line = to - from;
        var share = line.LengthSquared() > 1e-6f ? Math.Clamp(Vector2.Dot(car - from, line) / line.LengthSquared(), 0f, 1f) : 0f;
        var toCrossing = from + line * share - car;
        var distance = toCrossing.Length();
        if (distance < OnCrossing)
            return true;
        var speed = velocity.Length();
        if (speed < StandingSpeed || distance > LookDistance)
            return false;
        if (distance < TurnReach)
            return true;
        if (Vector2.Dot(velocity, toCrossing) <= 0f)
            return false;
        return distance - OnCrossing < speed * LookSeconds;
    }
}
