using Curbside.Engine.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Core.Seams;

/// <summary>
/// What the scene managers ask of the player: take a car as the last one driven, or stand on
/// foot at a point. The player controller registers itself as a scene service under this interface.
/// </summary>
public interface IPlayerPlacement
{
    /// <summary>The player finds the game's own car controller on the package car.</summary>
    void SetLastCar(VehicleController car);

    /// <summary>Moves and turns the walking player to the point and switches to the first-person view.</summary>
    void SpawnFpsPlayer(Transform spawnPoint);
}
