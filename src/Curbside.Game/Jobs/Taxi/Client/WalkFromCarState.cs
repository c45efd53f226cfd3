using Curbside.Game.Core.States;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>Walking straight out from the car's passenger door; it lasts until the client is removed.</summary>
public sealed class WalkFromCarState : TaxiClientState
{
    /// <summary>How far from the door the client walks, in metres.</summary>
    public const float WalkAwayDistance = 5f;

    public override void OnStart(StateController controller)
    {
        base.OnStart(controller);
        Main.Animation.SetBool("Walk", true);
        if (Main.Passenger.GetCarEnterPoint() is { } standPoint)
            Main.Movement.MoveTo(standPoint.Transform.Position + WalkAwayDistance * standPoint.Transform.Forward);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Main.Animation.SetBool("Walk", false);
    }
}
