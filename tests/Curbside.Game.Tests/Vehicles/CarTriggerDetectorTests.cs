/*
 * Drives a car through a trigger volume and checks that the detector reports one entry and one
 * exit, filtered by tag. DriveThrough builds the volume, gives the car its speed, runs the scene
 * and returns the recorded events with the yard, which the caller must dispose.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content.Cars;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarTriggerDetectorTests
{
    private static (CarYard Yard, List<string> Events) DriveThrough(string tag, Action<Scene>? extra = null)
    {
        var events = new List<string>();
        var yard = CarYard.Start(extra: scene =>
        {
            var volume = new SceneObject("Detector", scene: scene);
            // The box reaches from z = -17 to z = -23 across the car's path, so at 10 units a
            // second the car has time to pass right through in four seconds.
            volume.Transform.Position = new Vector3(0f, 1f, -20f);
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(8f, 2f, 6f);
            box.IsTrigger = true;
            var detector = volume.AddComponent<CarTriggerDetector>();
            detector.Tag = tag;
            detector.CarEnterEvent += car => events.Add("in " + car.Name);
            detector.CarExitEvent += car => events.Add("out " + car.Name);
            extra?.Invoke(scene);
        });
        yard.PackageCar.Rigidbody.Velocity = yard.Car.Transform.Forward * 10f;
        yard.Game.Host.RunSeconds(4f);
        return (yard, events);
    }

    /// <summary>
    /// An empty tag lets the car count too, while a tag it does not carry gives no events.
    /// </summary>
    [Theory]
    [InlineData(PlayerCarBuilder.PlayerCarTag, true)]
    [InlineData("", true)]
    [InlineData("Traffic", false)]
    public void A_car_comes_in_once_and_goes_out_once_whatever_its_parts_do_and_a_crate_is_no_car(string tag, bool counted)
    {
        var (yard, events) = DriveThrough(tag, scene =>
        {
            var crate = new SceneObject("Crate", scene: scene);
            // The crate drops into the volume from above, and its name must not appear even when
            // the tag is empty.
            crate.Transform.Position = new Vector3(3f, 3f, -20f);
            crate.AddComponent<Rigidbody>();
            crate.AddComponent<BoxCollider>().Size = Vector3.One;
        });
        using (yard)
            Assert.Equal(counted ? ["in " + yard.Car.Name, "out " + yard.Car.Name] : [], events);
    }
}
