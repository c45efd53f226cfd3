using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Story.Actions;

/// <summary>
/// Seats the player in a car at once (the authored car, else their own last car), leaving and
/// switching off the one they drive; stopping takes them out again. Only with <see cref="OwnCar"/>
/// does the car become the player's saved car.
/// </summary>
public sealed class EnterCarForcedAction : MyAction
{
    public MyCarController? Car { get; internal set; }

    public bool OwnCar { get; internal set; }

    public override void Play()
    {
        if (PlayerController.Instance is not { } player)
            return;
        var car = Car is { IsAlive: true } authored ? authored : player.ActiveCar;
        if (car == null)
        {
            Log.Error($"The action '{Name}' has no car to put the player in.");
            return;
        }
        // Already in it: leaving would switch off the very car the player is to sit in.
        if (player.IsPlayerInCar && player.ActiveCar == car)
            return;
        player.EnterCarForced(car, OwnCar);
    }

    public override void Stop()
    {
        if (!IgnoreStop)
            PlayerController.Instance?.ExitCar(instant: true);
    }
}
