using System.Numerics;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Core.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Core.Fakes;

/// <summary>Spawns an empty car object away from the origin, as a template would, and remembers the ids asked for.</summary>
internal sealed class FakeCarSpawner : IPlayerCarSpawner
{
    public List<string> SpawnedIds { get; } = [];

    /// <summary>The ids the spawner knows; null knows every id.</summary>
    public HashSet<string>? KnownIds { get; set; }

    public bool HasCar(string carId) => KnownIds?.Contains(carId) ?? true;

    public VehicleController SpawnPlayerCar(string carId)
    {
        SpawnedIds.Add(carId);
        var car = FakeCar.Create("car " + carId).PackageCar;
        car.SceneObject.Transform.Position = new Vector3(100, 0, 100);
        GameManager.Instance!.ActiveCar = car;
        return car;
    }
}
