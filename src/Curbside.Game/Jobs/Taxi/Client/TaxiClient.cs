using Curbside.Engine.Core;
using Curbside.Game.Core.States;
using Curbside.Game.World;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>
/// The character who waits at a taxi point, walks to the car, rides and walks away. The ride
/// gives the commands; each switches the client's state machine.
/// </summary>
public sealed class TaxiClient : Component
{
    private NavMovementController? _movement;
    private AnimationController? _anim;
    private PassengerController? _passenger;
    private StateController? _states;
    private Action? _carReachedCallback;

    public NavMovementController Movement => _movement is { IsAlive: true } movement ? movement
        : _movement = Require<NavMovementController>();

    public AnimationController Animation => _anim is { IsAlive: true } anim ? anim
        : _anim = Require<AnimationController>();

    public PassengerController Passenger => _passenger is { IsAlive: true } passenger ? passenger
        : _passenger = Require<PassengerController>();

    public StateController States => _states is { IsAlive: true } states ? states
        : _states = Require<StateController>();

    public void WaitCar() => States.SwitchState<WavingState>();

    /// <summary>Walks to the car's passenger door; <paramref name="carReachedCallback"/> runs on arrival.</summary>
    public void MoveToCar(Action? carReachedCallback)
    {
        _carReachedCallback = carReachedCallback;
        States.SwitchState<MovingToCarState>();
    }

    public void GetInCar() => States.SwitchState<SitState>();

    public void GetOutCar() => States.SwitchState<WalkFromCarState>();

    public void OnCarReached()
    {
        States.SwitchState<IdleState>();
        _carReachedCallback?.Invoke();
    }

    private T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"Taxi client '{Name}' has no {typeof(T).Name}.");
}
