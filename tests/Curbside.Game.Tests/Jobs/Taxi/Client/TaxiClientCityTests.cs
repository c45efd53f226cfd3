using System.Numerics;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Game.Player;
using Curbside.Game.Tests.Player;
using Curbside.Game.Core.States;
using Curbside.Game.World;

namespace Curbside.Game.Tests.Jobs.Taxi.Client;

public sealed class TaxiClientCityTests
{
    [Fact]
    public void A_client_on_the_pavement_walks_to_the_passenger_door_of_the_parked_start_car()
    {
        using var city = PlayerCity.Start();
        var car = PlayerController.Instance!.ActiveCar!;
        var stand = car.PassengerHandler!.StandPoint!.Transform;
        // Eight metres behind the door and two out, on the pavement the car is parked against.
        var start = stand.Position - car.Transform.Forward * 8f + stand.Forward * 2f;
        var client = NpcSpawnManager.Instance!.SpawnTaxiClient(0, start, Quaternion.Identity);
        var reached = false;
        client.MoveToCar(() => reached = true);

        city.RunSeconds(20f);

        Assert.True(reached);
        Assert.IsType<IdleState>(client.GetComponent<StateController>()!.State);
        Assert.InRange(Vector2.Distance(Flat(client.Transform.Position), Flat(stand.Position)), 0f, 0.3f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
