using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Core.Fakes;

internal sealed class FakePlayer : IPlayerPlacement
{
    public List<MyCarController> LastCars { get; } = [];

    public List<Transform> SpawnPoints { get; } = [];

    public void SetLastCar(MyCarController car) => LastCars.Add(car);

    public void SpawnFpsPlayer(Transform spawnPoint) => SpawnPoints.Add(spawnPoint);
}
