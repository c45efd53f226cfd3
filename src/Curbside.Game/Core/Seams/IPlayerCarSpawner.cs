using Curbside.Platform.Vehicles;

namespace Curbside.Game.Core.Seams;

/// <summary>
/// Makes the player's car of a given id and records it as <see cref="Scenes.GameManager.ActiveCar"/>.
/// The car spawner registers itself as a scene service under this interface on creation.
/// </summary>
public interface IPlayerCarSpawner
{
    /// <summary>True when <paramref name="carId"/> names a car that can be made.</summary>
    bool HasCar(string carId);

    /// <summary>The new car, or null when the id names no car that can be made.</summary>
    VehicleController? SpawnPlayerCar(string carId);
}
