using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles.Fakes;

/// <summary>The player as a car sees it, writing down each request to get in or out.</summary>
internal sealed class FakeDriver : IPlayerDriver
{
    public bool IsPlayerInCar { get; set; }

    public bool IsSeated { get; set; }

    public MyCarController? ActiveCar { get; set; }

    public List<string> Requests { get; } = [];

    /// <summary>Runs as each exit request arrives, to look at the car in that moment.</summary>
    public Action? OnExit { get; set; }

    public void EnterCar(MyCarController car, bool instant, bool ignoreCarId) => Requests.Add($"enter {car.Name} instant={instant} ignoreCarId={ignoreCarId}");

    public void ExitCar(bool instant)
    {
        Requests.Add($"exit instant={instant}");
        OnExit?.Invoke();
    }
}
