using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Story.Actions;

/// <summary>Switches off the car the player drives (or last drove) and switches that same car on again when stopped.</summary>
public sealed class DisablePlayerCarAction : MyAction
{
    private MyCarController? _car;

    public override void Play() => _car = PlayerController.Instance?.DisableActiveCar(true);

    public override void Stop()
    {
        if (IgnoreStop || _car is not { IsAlive: true } car)
            return;
        car.Enable(true);
    }
}
