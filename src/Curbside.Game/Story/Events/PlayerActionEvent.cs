using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Fires each time the player starts doing the watched thing (looking round, reaching the car,
/// opening its door, getting in, filling the tank up, finishing a ride), watched every frame while
/// the event's object is shown. Holding a state does not fire again until it is left and reached anew.
/// </summary>
public sealed class PlayerActionEvent : SimpleEvent
{
    /// <summary>Degrees the walking view must turn, in total, to count as having looked around.</summary>
    public const float LookAroundDegrees = 120f;

    /// <summary>Metres from the car's centre that count as standing at it.</summary>
    public const float ReachCarDistance = 4f;

    /// <summary>Units short of a full tank that still count as full, as the pump stops within a unit.</summary>
    public const float FullTankSlack = 1f;

    private bool _isWatching;
    private bool _wasHappening;
    private Vector3? _lastLook;
    private float _lookedDegrees;
    private int _ridesSeen = -1;
    private MyCarController? _watchedCar;

    public PlayerActionKind Kind { get; internal set; }

    protected override void OnFrame()
    {
        var happening = Kind switch
        {
            PlayerActionKind.LookAround => HasLookedAround(),
            PlayerActionKind.ReachCar => IsAtCar(),
            PlayerActionKind.OpenDriverDoor => PlayerController.Instance?.ActiveCar?.InteractionHandler?.DriverDoorInteractable?.IsOpened == true,
            PlayerActionKind.GetIn => PlayerController.Instance?.IsPlayerInCar == true,
            PlayerActionKind.Refuel => PlayerController.Instance?.ActiveCar?.Fuel is { ToFill: < FullTankSlack },
            PlayerActionKind.TaxiRide => HasFinishedRide(),
            _ => false,
        };
        // What already holds when the watch begins, or when the player's car first appears (the story
        // parks it at the end of the first frame), was not done now: a full tank at the start is no fill-up.
        var car = PlayerController.Instance?.ActiveCar;
        var carAppeared = car != _watchedCar;
        _watchedCar = car;
        if (happening && !_wasHappening && _isWatching && !carAppeared)
            Activate();
        _wasHappening = happening;
        _isWatching = true;
    }

    private bool HasLookedAround()
    {
        if (PlayerController.Instance is not { IsPlayerInCar: false } || CamerasManager.Instance?.FpsCameraTransform is not { } eyes)
        {
            _lastLook = null;
            return false;
        }
        var forward = eyes.Forward;
        if (_lastLook is { } last)
            _lookedDegrees += MathF.Acos(Math.Clamp(Vector3.Dot(last, forward), -1f, 1f)) * 180f / MathF.PI;
        _lastLook = forward;
        if (_lookedDegrees < LookAroundDegrees)
            return false;
        _lookedDegrees = 0f;
        return true;
    }

    private static bool IsAtCar() =>
        PlayerController.Instance is { IsPlayerInCar: false, ActiveCar: { } car } player
        && Vector3.Distance(player.PlayerTransform.Position, car.Transform.Position) <= ReachCarDistance;

    private bool HasFinishedRide()
    {
        var rides = PlayerData.TaxiOrdersCounter;
        var finished = _ridesSeen >= 0 && rides > _ridesSeen;
        _ridesSeen = rides;
        return finished;
    }
}
