/*
 * Drives a taxi client through waiting, walking to the car, riding and getting out, and checks
 * that one command leaves nothing behind to disturb the next. Each command puts the client in a
 * state that is itself a component, so leftovers can be counted on its scene object with Alive().
 * Spawn() places the client relative to the passenger door. Effects are checked after frames have
 * run.
 */
using System.Numerics;
using Curbside.Engine.Navigation;
using Curbside.Engine.Physics;
using Curbside.Game.Core.States;
using Curbside.Game.Jobs.Taxi.Client;
using Curbside.Game.Tests.Player;
using Curbside.Game.Vehicles;
using Curbside.Platform.Animation;

namespace Curbside.Game.Tests.Jobs.Taxi.Client;

/// <summary>The client's commands against the real City's start car.</summary>
public sealed class TaxiClientStateTests
{
    /// <summary>A client on the pavement beside the start car, the given distance behind its passenger door.</summary>
    private static TaxiClient Spawn(PlayerCity city, float metresBehindTheCar = 6f)
    {
        var stand = city.Car.PassengerHandler!.StandPoint!.Transform;
        var client = NpcSpawnManager.Instance!.SpawnTaxiClient(1, stand.Position - city.Car.Transform.Forward * metresBehindTheCar + stand.Forward * 2f, Quaternion.Identity);
        // Lets the new client go through its first frames before a test gives it a command.
        city.Game.RunFrames(2);
        return client;
    }

    /// <summary>
    /// Counts components rather than asking for the current state, since a second copy or an old
    /// state left running would not show there. Destroyed states are not counted.
    /// </summary>
    private static int Alive<T>(TaxiClient client) where T : StateBase =>
        client.SceneObject.GetComponents<T>().Count(state => state.IsAlive);

    [Fact]
    public void Waiting_twice_leaves_one_waving_state_and_the_wave_on()
    {
        using var city = PlayerCity.Start();
        var client = Spawn(city);

        client.WaitCar();
        city.Game.RunFrames(1);
        client.WaitCar();
        city.Game.RunFrames(2);

        // The second WaitCar must not leave two waving states, nor may the end of the first one
        // switch the wave off.
        Assert.Equal(1, Alive<WavingState>(client));
        Assert.True(client.GetComponent<CharacterAnimator>()!.GetBool("Waving"));
    }

    [Fact]
    public void A_client_who_never_arrives_walks_until_seated_and_its_arrival_no_longer_counts()
    {
        // Far enough behind the car that the walk cannot end before the seat is taken.
        using var city = PlayerCity.Start();
        var car = city.Car;
        var client = Spawn(city, metresBehindTheCar: 60f);
        var arrivals = 0;
        client.WaitCar();
        client.MoveToCar(() => arrivals++);
        // At 60 m behind the car the client is still on its way after three seconds, so GetInCar
        // interrupts a real walk.
        city.RunSeconds(3f);
        Assert.IsType<MovingToCarState>(client.States.State);
        Assert.True(client.GetComponent<CharacterAnimator>()!.GetBool("Walk"));

        client.GetInCar();
        city.Game.RunFrames(2);

        Assert.IsType<SitState>(client.States.State);
        Assert.Equal(0, Alive<MovingToCarState>(client));
        Assert.Same(car.SceneObject, client.SceneObject.Parent);
        Assert.True(Vector3.Distance(car.PassengerHandler!.SitPoint!.Transform.Position, client.Transform.Position) < 0.01f);
        var animator = client.GetComponent<CharacterAnimator>()!;
        Assert.True(animator.GetBool("Sit"));
        Assert.False(animator.GetBool("Walk"));
        // The seat now decides the client's position, so the agent must not steer it.
        Assert.False(client.GetComponent<NavAgent>()!.Enabled);

        // Walking away raises the arrival event once more; an arrival hook left over from the
        // walk to the car would turn the client idle and call the ride back.
        client.GetOutCar();
        city.RunSeconds(6f);
        // Without this the zero arrivals below would prove nothing, as the second walk might not
        // have finished yet.
        Assert.False(client.Movement.HasTarget, "the walk from the car has ended");
        Assert.IsType<WalkFromCarState>(client.States.State);
        Assert.Equal(0, arrivals);
    }

    [Fact]
    public void A_seated_client_rides_along_without_pushing_the_car_and_stays_behind_once_out()
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        var client = Spawn(city);
        var collider = client.GetComponent<Collider>()!;
        client.GetInCar();
        city.RunSeconds(1f);
        // The client sits inside the car's body, where an enabled collider would push against it;
        // the speed check below catches such a push.
        Assert.False(collider.Enabled);
        Assert.InRange(car.PackageCar.Rigidbody.Velocity.Length(), 0f, 0.3f);

        var seat = car.PassengerHandler!.SitPoint!.Transform;
        // Moves the car 10 m at once; a client not attached to it would be left far from the seat.
        car.SetPosition(car.Transform.Position + car.Transform.Forward * 10f);
        city.Game.RunFrames(3);
        Assert.True(Vector3.Distance(seat.Position, client.Transform.Position) < 0.01f, "the client rides in the seat");

        client.GetOutCar();
        city.Game.RunFrames(1);
        var outside = client.Transform.Position;
        // Once the client is no longer a child of the car, the car's moves cannot carry it along.
        Assert.NotSame(car.SceneObject, client.SceneObject.Parent);
        Assert.True(collider.Enabled);
        Assert.IsType<WalkFromCarState>(client.States.State);
        Assert.True(client.GetComponent<NavAgent>()!.Enabled);

        car.SetPosition(car.Transform.Position + car.Transform.Forward * 30f);
        city.RunSeconds(1f);
        // The client may take a few steps of its own in that second, so up to 2 m is allowed, far
        // less than the 30 m the car has moved.
        Assert.InRange(Vector3.Distance(outside, client.Transform.Position), 0f, 2f);
    }
}
