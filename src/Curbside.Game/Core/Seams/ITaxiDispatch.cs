using System.Numerics;

namespace Curbside.Game.Core.Seams;

/// <summary>
/// What the player and the HUD ask of the taxi job: a ride started at once, or the ride under way
/// called off. The taxi manager registers itself as a scene service under this interface.
/// </summary>
public interface ITaxiDispatch
{
    /// <summary>Takes the order nearest the player and gives the point the car should be moved to.</summary>
    Vector3 ActivateNearestOrder();

    /// <summary>Ends the ride under way unpaid; nothing happens when there is none.</summary>
    void CancelActiveOrder();
}
