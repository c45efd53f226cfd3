using Curbside.Engine.Core;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Core.Seams;

/// <summary>
/// What the scene managers ask of the player: take a car as the last one driven, or stand on
/// foot at a point. The player controller registers itself as a scene service under this interface.
/// </summary>
public interface IPlayerPlacement
{
    void SetLastCar(MyCarController car);

    /// <summary>Moves and turns the walking player to the point and switches to the first-person view.</summary>
    void SpawnFpsPlayer(Transform spawnPoint);
}
