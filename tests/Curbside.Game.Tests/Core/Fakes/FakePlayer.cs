/*
 * Records, in call order, which cars and spawn points it was given, and moves nothing, so tests
 * can check the requests.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Core.Fakes;

internal sealed class FakePlayer : IPlayerPlacement
{
    public List<VehicleController> LastCars { get; } = [];

    public List<Transform> SpawnPoints { get; } = [];

    public void SetLastCar(VehicleController car) => LastCars.Add(car);

    public void SpawnFpsPlayer(Transform spawnPoint) => SpawnPoints.Add(spawnPoint);
}
