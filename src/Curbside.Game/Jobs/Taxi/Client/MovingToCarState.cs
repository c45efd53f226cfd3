/*
 * Sends the client walking to the car's stand point and reports the arrival through
 * Main.OnCarReached. The arrival handler is detached on arrival or when the state ends, whichever
 * comes first, and _subscribed turns the later call into a no-op.
 */
using Curbside.Game.Core.States;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>Walking to the passenger door of the player's car.</summary>
public sealed class MovingToCarState : TaxiClientState
{
    private bool _subscribed;

    public override void OnStart(StateController controller)
    {
        base.OnStart(controller);
        Main.Animation.SetBool("Walk", true);
        var target = Main.Passenger.GetCarEnterPoint();
        // Attached before MoveTo, so an arrival raised during that call is still heard.
        Main.Movement.TargetReachedEvent += OnTargetReached;
        _subscribed = true;
        if (target != null)
            Main.Movement.MoveTo(target.Transform.Position);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Main.Animation.SetBool("Walk", false);
        Unsubscribe();
    }

    private void OnTargetReached()
    {
        Unsubscribe();
        Main.OnCarReached();
    }

    private void Unsubscribe()
    {
        if (!_subscribed)
            return;
        Main.Movement.TargetReachedEvent -= OnTargetReached;
        _subscribed = false;
    }
}
