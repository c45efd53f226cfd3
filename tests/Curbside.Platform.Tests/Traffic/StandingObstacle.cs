using System.Numerics;
using Curbside.Platform.Traffic;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Traffic;

/// <summary>A car the traffic must brake for: the player's, standing where it is put.</summary>
internal sealed class StandingObstacle(VehicleController car) : ITrafficObstacle
{
    public bool IsBlocking => true;

    public Vector3 Position => car.Transform.Position;

    public float Radius => 2.3f;
}
