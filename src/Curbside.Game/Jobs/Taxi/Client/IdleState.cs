using Curbside.Game.Core.States;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>Standing still by the car, waiting to be seated.</summary>
public sealed class IdleState : TaxiClientState
{
    public override void OnStart(StateController controller)
    {
        base.OnStart(controller);
        Main.Animation.SetBool("Idle", true);
        Main.Movement.Stop();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Main.Animation.SetBool("Idle", false);
    }
}
