/*
 * Speeds a car past 20 km/h in a test yard, then fires a scene event on the object that also
 * carries the stop handler. No frame is run between the event and the check, so the handler must
 * bring the speed to exactly zero within the call.
 */
using Curbside.Engine.Core;
using Curbside.Game.Tests.Vehicles.Fakes;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class StopCarHandlerTests
{
    [Fact]
    public void The_scene_event_stops_the_players_car_dead()
    {
        var player = new FakeDriver();
        FakeSceneEvent trigger = null!;
        using var yard = CarYard.Start(extra: scene =>
        {
            scene.AddService<IPlayerDriver>(player);
            var stop = new SceneObject("Stop");
            trigger = stop.AddComponent<FakeSceneEvent>();
            stop.AddComponent<StopCarHandler>();
        });
        // The yard makes its car during the start, so the driver, registered as a service there,
        // can be given its car only afterwards.
        player.ActiveCar = yard.Car;
        yard.PackageCar.ControlInput = new VehicleInput(1f, 0f, 0f, false);
        Assert.True(yard.Game.Host.RunUntil(() => yard.PackageCar.SpeedKmh > 20f, 600));

        trigger.Fire();

        Assert.Equal(0f, yard.PackageCar.SpeedKmh);
    }
}
