using Curbside.Game.Player;

namespace Curbside.Game.Story.Actions;

/// <summary>Takes the player out of the car at once.</summary>
public sealed class ExitCarForcedAction : MyAction
{
    public override void Play() => PlayerController.Instance?.ExitCar(instant: true);
}
