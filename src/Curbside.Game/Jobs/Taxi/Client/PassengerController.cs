using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Player;
using Curbside.Game.Vehicles;
using Curbside.Game.World;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>Puts the character into the player's car seat and back out at the passenger door.</summary>
public sealed class PassengerController : Component
{
    private SceneObject? _lastParent;
    private Collider? _collider;
    private bool _colliderLooked;

    private static CarPassengerHandler? ActiveCarPassengers => PlayerController.Instance?.ActiveCar?.PassengerHandler;

    private Collider? MainCollider
    {
        get
        {
            if (!_colliderLooked)
            {
                _collider = GetComponent<Collider>();
                _colliderLooked = true;
            }
            return _collider is { IsAlive: true } collider ? collider : null;
        }
    }

    /// <summary>
    /// The passenger stand point of the player's car, or null when there is no car. The car is
    /// made an obstacle for walkers first, so a client coming from its far side walks round it.
    /// </summary>
    public SceneObject? GetCarEnterPoint()
    {
        if (PlayerController.Instance?.ActiveCar is not { } car)
            return null;
        CarNavObstacle.Ensure(car);
        return car.PassengerHandler?.StandPoint;
    }

    public void SeatInActiveCar()
    {
        if (ActiveCarPassengers is not { SitPoint: { } seat } passengers)
        {
            Log.Warning($"Taxi client '{Name}' has no car seat to sit in.");
            return;
        }
        Transform.SetPositionAndRotation(seat.Transform.Position, seat.Transform.Rotation);
        _lastParent = SceneObject.Parent;
        SceneObject.SetParent(passengers.SceneObject, keepWorldPose: true);
        if (MainCollider is { } collider)
            collider.Enabled = false;
    }

    public void GetOutCar()
    {
        if (GetCarEnterPoint() is { } stand)
            Transform.SetPositionAndRotation(stand.Transform.Position, stand.Transform.Rotation);
        SceneObject.SetParent(_lastParent is { IsAlive: true } parent ? parent : null, keepWorldPose: true);
        if (MainCollider is { } collider)
            collider.Enabled = true;
    }
}
