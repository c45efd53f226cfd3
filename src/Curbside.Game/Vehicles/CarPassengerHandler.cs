using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>Where a passenger sits inside the car, and where they stand by the door before getting in or after getting out.</summary>
public sealed class CarPassengerHandler : Component
{
    public SceneObject? SitPoint { get; internal set; }

    public SceneObject? StandPoint { get; internal set; }
}
