/*
 * Tests the car controller on a settled yard car: the moving threshold, the reset, stopping and
 * holding, repair, player requests and hiding. Most tests act on the controller and read the
 * outcome from the vehicle package beneath it, such as its speed, body or damage.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Tests.Vehicles.Fakes;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class MyCarControllerTests
{
    /// <summary>The smallest speed along the nose, in metres a second, that the car reports as this many km/h or more.</summary>
    private static float SpeedReading(float kmh)
    {
        // Dividing by 3.6 and multiplying back can round to just under the wanted speed, which
        // would make the 2 km/h row fail. The loop moves up one float at a time until the product
        // reaches it; for 0 it does not run.
        var metres = kmh / 3.6f;
        while (metres * 3.6f < kmh)
            metres = MathF.BitIncrement(metres);
        return metres;
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1.99f, false)]
    [InlineData(2f, true)]
    [InlineData(50f, true)]
    public void The_car_counts_as_moving_from_two_km_h(float kmh, bool moving)
    {
        using var yard = CarYard.Start();
        var body = yard.PackageCar.Rigidbody;
        body.Velocity = body.Transform.Forward * SpeedReading(kmh);

        Assert.Equal(moving, yard.Car.IsCarMoving);
    }

    /// <summary>
    /// The rows include a car on its roof (roll 180) and one with its nose straight up (pitch 90),
    /// where the forward direction alone has no horizontal part to give the heading.
    /// </summary>
    [Theory]
    [InlineData(90f, 180f, 0f)]
    [InlineData(90f, 0f, 90f)]
    [InlineData(-135f, 70f, -30f)]
    [InlineData(0f, 180f, 0f)]
    public void Reset_stands_the_car_upright_keeping_its_heading_three_units_higher(float headingDegrees, float rollDegrees, float pitchDegrees)
    {
        using var yard = CarYard.Start();
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * MathUtil.Deg2Rad);
        // The rightmost rotation applies first, so the car rolls, then pitches, then turns to its
        // heading. Reset has to remove the first two and keep the last.
        var tumbled = heading * Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathUtil.Deg2Rad) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rollDegrees * MathUtil.Deg2Rad);
        var lying = new Vector3(4f, 0.8f, -6f);
        yard.Car.SetPositionAndRotation(lying, tumbled);

        yard.Car.ResetCar();

        var transform = yard.PackageCar.Transform;
        // From a height of 0.8 the car must end at 3.8, with x and z unchanged.
        Assert.True(Vector3.Distance(lying + new Vector3(0f, 3f, 0f), transform.Position) < 1e-3f, transform.Position.ToString());
        Assert.True(MathF.Abs(Quaternion.Dot(heading, transform.Rotation)) > 0.9999f, transform.Rotation.ToString());
        Assert.Equal(Vector3.Zero, yard.PackageCar.Rigidbody.Velocity);
    }

    [Fact]
    public void Stop_car_holds_at_once_while_hold_stationary_must_be_repeated_every_frame()
    {
        using var yard = CarYard.Start();
        var car = yard.PackageCar;
        car.ControlInput = new VehicleInput(1f, 0f, 0f, false);
        Assert.True(yard.Game.Host.RunUntil(() => car.SpeedKmh > 40f, 900));

        yard.Car.StopCar();
        // Read before any frame runs, so StopCar itself must clear the speed.
        Assert.Equal(0f, car.SpeedKmh);
        // The throttle is released, or the engine would drive the car off again during the next 30
        // frames.
        car.ControlInput = default;
        yard.Game.RunFrames(30);
        Assert.True(car.SpeedKmh < 1f, $"{car.SpeedKmh} km/h after stopping");

        car.ControlInput = new VehicleInput(1f, 0f, 0f, false);
        // Full throttle stays on throughout. Each hold brings the speed to zero, and the single
        // frame after it may win back less than 1 km/h.
        for (var frame = 0; frame < 30; frame++)
        {
            yard.Car.HoldStationary();
            Assert.Equal(0f, car.SpeedKmh);
            yard.Game.RunFrames(1);
            Assert.True(car.SpeedKmh < 1f, $"{car.SpeedKmh} km/h while held");
        }
        yard.Game.RunFrames(60);
        Assert.True(car.SpeedKmh > 3f, "the engine pulls again once the hold is not repeated");
    }

    [Fact]
    public void Repair_takes_the_dents_out()
    {
        using var yard = CarYard.Start();
        var damage = yard.PackageCar.GetComponent<VehicleDamage>()!;
        // The car faces negative z, so this point is on its front and the hit pushes towards the
        // rear.
        damage.ApplyHit(yard.PackageCar.Transform.Position + new Vector3(0f, 0.7f, -2f), Vector3.UnitZ, 1f);
        Assert.True(damage.IsDamaged);

        yard.Car.Repair();

        Assert.False(damage.IsDamaged);
    }

    [Fact]
    public void The_enter_and_exit_requests_reach_the_player()
    {
        var driver = new FakeDriver();
        using var yard = CarYard.Start(extra: scene => scene.AddService<Game.Vehicles.Seams.IPlayerDriver>(driver));
        var door = yard.Interaction.DriverDoorInteractable!;

        // The door has to be open first, since the enter point does nothing while it is shut.
        door.Interact();
        yard.Interaction.EnterInteractable!.Interact();
        yard.Interaction.ExitCar();

        Assert.Equal(["enter Hatchback instant=False ignoreCarId=False", "exit instant=False"], driver.Requests);
    }

    [Fact]
    public void Hiding_the_car_keeps_its_state_and_hides_its_points()
    {
        using var yard = CarYard.Start();
        var door = yard.DriverDoor;
        // The door's interaction UI is shown first, so the last check proves that hiding the car
        // turned it off and that enabling did not bring it back.
        door.Show(true);
        door.Interact();

        yard.Car.Enable(false);
        yard.Car.Enable(true);

        Assert.True(yard.PackageCar.SceneObject.ActiveInHierarchy);
        Assert.True(door.IsOpened);
        Assert.False(door.Ui!.IsShown);
    }
}
