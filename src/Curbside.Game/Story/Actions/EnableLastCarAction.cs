using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Switches the car the player left (not one they sit in) on, or off with <see cref="Disable"/>,
/// and the other way when stopped: a car parked out of a beat's way.
/// </summary>
public sealed class EnableLastCarAction : MyAction
{
    private MyCarController? _car;

    public bool Disable { get; internal set; }

    public override void Play()
    {
        _car = PlayerController.Instance is { IsPlayerInCar: false, ActiveCar: { } car } ? car : null;
        _car?.Enable(!Disable);
    }

    public override void Stop()
    {
        if (!IgnoreStop && _car is { IsAlive: true } car)
            car.Enable(Disable);
    }
}
