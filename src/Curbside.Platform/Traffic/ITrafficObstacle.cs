using System.Numerics;

namespace Curbside.Platform.Traffic;

/// <summary>Something traffic cars brake for that is not one of them: the player's car, a person on a crossing.</summary>
public interface ITrafficObstacle
{
    /// <summary>False while it does not count (a person on the pavement, a car parked out of the way).</summary>
    bool IsBlocking { get; }

    Vector3 Position { get; }

    /// <summary>Metres from its middle to its furthest side.</summary>
    float Radius { get; }
}
