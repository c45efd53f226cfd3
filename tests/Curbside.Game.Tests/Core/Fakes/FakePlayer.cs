using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Tests.Core.Fakes;

internal sealed class FakePlayer : IPlayerPlacement
{
    public List<IPlayerCar> LastCars { get; } = [];

    public List<Transform> SpawnPoints { get; } = [];

    public void SetLastCar(IPlayerCar car) => LastCars.Add(car);

    public void SpawnFpsPlayer(Transform spawnPoint) => SpawnPoints.Add(spawnPoint);
}
