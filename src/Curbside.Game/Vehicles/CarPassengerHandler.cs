using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>Where a passenger sits inside the car, and where they stand by the door before getting in or after getting out.</summary>
public sealed class CarPassengerHandler : Component
{
    private SceneObject? _passengerSitPoint;
    private SceneObject? _passengerStandPoint;

    public SceneObject? SitPoint
    {
        get => _passengerSitPoint;
        internal set => _passengerSitPoint = value;
    }

    public SceneObject? StandPoint
    {
        get => _passengerStandPoint;
        internal set => _passengerStandPoint = value;
    }
}
