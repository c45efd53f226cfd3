/*
 * Tests how crashes become damage reports, first by handing speeds to the damage handler and then
 * by driving a car into a wall through the physics. Reports arrive through an event that the tests
 * collect in a list, and after a report the handler ignores knocks for three seconds. The last
 * test follows a crash through a taxi ride to the order's penalty and the notice on screen.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarDamageHandlerTests
{
    private static CarDamageHandler Handler(CarYard yard, List<float> reports)
    {
        var handler = yard.Car.GetComponent<CarDamageHandler>()!;
        // Sets fixed limits, so that the expected numbers do not depend on how the car is tuned.
        handler.VelocityThreshold = 5f;
        handler.MaxVelocity = 25f;
        handler.CarDamageEvent += reports.Add;
        return handler;
    }

    /// <summary>
    /// With limits 5 and 25, a speed of 15 gives (15 - 5) / (25 - 5) = 0.5, and 40 is capped at 1.
    /// Exactly 5 still reports, with damage 0, while 4.9 reports nothing.
    /// </summary>
    [Theory]
    [InlineData(4.9f, null)]
    [InlineData(5f, 0f)]
    [InlineData(15f, 0.5f)]
    [InlineData(40f, 1f)]
    public void A_knock_is_scaled_between_the_threshold_and_the_full_damage_speed(float speed, float? expected)
    {
        using var yard = CarYard.Start();
        var reports = new List<float>();
        var handler = Handler(yard, reports);

        handler.OnCollision(speed);

        Assert.Equal(expected is null ? [] : [expected.Value], reports);
        // The quiet time starts with a report, even one of zero damage; a knock below the
        // threshold does not start it.
        Assert.Equal(expected is not null, handler.IsDelay);
    }

    [Fact]
    public void One_crash_is_one_report_the_car_stays_quiet_for_three_seconds_then_reports_again()
    {
        using var yard = CarYard.Start();
        var reports = new List<float>();
        var handler = Handler(yard, reports);

        handler.OnCollision(15f);
        yard.Game.Host.RunSeconds(2.9f);
        handler.OnCollision(25f);
        Assert.Equal([0.5f], reports);

        // Now 3.1 s after the first knock. The ignored one at 2.9 s must not have restarted the
        // wait.
        yard.Game.Host.RunSeconds(0.2f);
        handler.OnCollision(25f);
        Assert.Equal([0.5f, 1f], reports);
    }

    [Theory]
    [InlineData(2f, false)]
    [InlineData(16f, true)]
    public void Driving_into_a_wall_reports_a_hard_hit_and_not_a_gentle_one(float speed, bool reported)
    {
        using var yard = CarYard.Start(extra: scene =>
        {
            var wall = new SceneObject("Wall", scene: scene);
            wall.Transform.Position = new Vector3(0f, 1.5f, -8f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3f, 1f);
        });
        var reports = new List<float>();
        // Subscribes directly and not through Handler, so the car's own limits apply here.
        yard.Car.GetComponent<CarDamageHandler>()!.CarDamageEvent += reports.Add;

        yard.Car.PackageCar.Rigidbody.Velocity = yard.Car.Transform.Forward * speed;
        yard.Game.Host.RunSeconds(2f);

        // Exactly one report is allowed for a hard hit, although the car may go on touching the
        // wall.
        Assert.Equal(reported, reports.Count == 1);
        Assert.All(reports, damage => Assert.InRange(damage, 0.01f, 1f));
    }

    [Fact]
    public void A_crash_on_a_taxi_ride_is_charged_and_shown()
    {
        using var taxi = TaxiCity.Start();
        var order = taxi.StartCarrying();
        var car = taxi.City.Car;
        var wall = new SceneObject("Wall", scene: taxi.City.Scene);
        // Placed from the car's own pose, because the ride can start anywhere and facing any way:
        // 8 m ahead, turned with the car and raised by half the wall's height.
        wall.Transform.SetPositionAndRotation(car.Transform.Position + car.Transform.Forward * 8f + Vector3.UnitY * 1.5f, car.Transform.Rotation);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 3f, 1f);
        taxi.RunFrames(1);

        car.PackageCar.Rigidbody.Velocity = car.Transform.Forward * 18f;
        taxi.RunSeconds(1.5f);

        Assert.InRange(order.Penalty, 1, 50);
        Assert.True(taxi.Hud.PenaltyNotification!.SceneObject.ActiveSelf);
        // The notice must end with the same amount that was charged to the order.
        Assert.EndsWith("-" + order.Penalty, taxi.Hud.PenaltyNotification.Text!.Text);
    }
}
