/*
 * Keeps the client in the player's active car from OnStart to OnEnd, with navigation off for as
 * long as it sits.
 */
using Curbside.Game.Core.States;

namespace Curbside.Game.Jobs.Taxi.Client;

/// <summary>Seated in the player's car for the ride.</summary>
public sealed class SitState : TaxiClientState
{
    public override void OnStart(StateController controller)
    {
        base.OnStart(controller);
        Main.Movement.Stop();
        Main.Movement.EnableNavigation(false);
        Main.Animation.SetBool("Sit", true);
        Main.Passenger.SeatInActiveCar();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        Main.Animation.SetBool("Sit", false);
        Main.Passenger.GetOutCar();
        // Comes after GetOutCar, so navigation is still off while the client leaves the seat.
        Main.Movement.EnableNavigation(true);
    }
}
