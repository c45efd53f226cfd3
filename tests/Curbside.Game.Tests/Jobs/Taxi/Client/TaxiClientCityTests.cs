/*
 * Sends a client to the passenger door of the parked car in the real city and checks at each frame
 * that it goes round the car. The walk is started once by MoveToCar, and its callback ends the
 * loop.
 */
using System.Numerics;
using Curbside.Engine.Navigation;
using Curbside.Game.Core.States;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Game.Player;
using Curbside.Game.Tests.Player;

namespace Curbside.Game.Tests.Jobs.Taxi.Client;

public sealed class TaxiClientCityTests
{
    /// <param name="behind">Metres behind the passenger door, along the car.</param>
    /// <param name="outward">Metres out from the door, away from the car; negative is across the car, on the road.</param>
    [Theory]
    [InlineData(8f, 2f)]
    [InlineData(0f, -4.5f)]
    public void A_client_walks_to_the_passenger_door_of_the_parked_start_car_and_never_through_it(float behind, float outward)
    {
        using var city = PlayerCity.Start();
        var car = PlayerController.Instance!.ActiveCar!;
        var stand = car.PassengerHandler!.StandPoint!.Transform;
        // The second case starts 4.5 m back through the car from the door, so the straight way to
        // it would cross the body.
        var start = stand.Position - car.Transform.Forward * behind + stand.Forward * outward;
        var client = NpcSpawnManager.Instance!.SpawnTaxiClient(0, start, Quaternion.Identity);
        var reached = false;
        client.MoveToCar(() => reached = true);
        var body = car.SceneObject.GetComponentInChildren<NavObstacle>()!;

        // A client that gets stuck ends the loop after 1200 frames, and the check on reached then
        // fails.
        for (var frame = 0; frame < 1200 && !reached; frame++)
        {
            city.Game.RunFrames(1);
            // In the obstacle's own space the car is an upright box around zero, so comparing X
            // and Z with half its size works whichever way the car faces.
            var local = body.Transform.InverseTransformPoint(client.Transform.Position) - body.Center;
            Assert.False(MathF.Abs(local.X) < body.Size.X * 0.5f && MathF.Abs(local.Z) < body.Size.Z * 0.5f, $"the client walked into the car at {client.Transform.Position}");
        }

        Assert.True(reached);
        Assert.IsType<IdleState>(client.GetComponent<StateController>()!.State);
        // Height is left out, so only the distance along the ground counts towards the 0.3 m.
        Assert.InRange(Vector2.Distance(Flat(client.Transform.Position), Flat(stand.Position)), 0f, 0.3f);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
