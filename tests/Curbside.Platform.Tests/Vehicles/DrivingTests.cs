/*
 * Tests how the car drives by pressing keys on the scripted input and measuring the motion that
 * comes out of the physics. Each test starts its own DrivingRange, where the car has already
 * settled on its springs, faces negative Z and has positive X to its right. Most then reach a
 * speed with AccelerateTo, which releases the throttle on return, so a test that needs more drive
 * has to press the key again. Other keys stay down until released. Frames count as sixtieths of a
 * second, and results are checked against ranges rather than exact figures where the physics
 * decides them.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Platform.Tests.Vehicles;

public class DrivingTests
{
    [Fact]
    public void Full_throttle_passes_60_within_twelve_seconds_and_the_brake_stops_it_short()
    {
        using var range = DrivingRange.Start();
        var car = range.Car;

        range.Hold(KeyboardKey.Up);
        var seconds = range.SecondsUntil(() => car.SpeedKmh >= 60f, 12f);
        Assert.NotNull(seconds);
        Assert.True(seconds > 2f, $"60 km/h after {seconds} s is not a family car.");
        Assert.True(car.Gearbox.Gear > 1, "The gearbox never shifted up.");

        range.Release(KeyboardKey.Up);
        range.Hold(KeyboardKey.Down);
        var from = car.Transform.Position;
        // Waits for nearly stopped rather than stopped, because the same key held at a standstill
        // would go on to select reverse.
        Assert.NotNull(range.SecondsUntil(() => car.SpeedKmh < 1f, 8f));
        var distance = Vector3.Distance(from, car.Transform.Position);
        // From 60 km/h, or 16.7 m/s, stopping in 35 m means about 4 m/s² on average, and in 8 m
        // about 17 m/s².
        Assert.InRange(distance, 8f, 35f);
        // The run is along Z, so X is how far the car drifted sideways.
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.5f);
    }

    [Theory]
    [InlineData(true, 5f, 16f)]
    [InlineData(false, 0f, 3f)]
    public void Off_the_throttle_a_running_engine_holds_the_car_back_and_a_stopped_one_barely(bool engineRunning, float minLostKmh, float maxLostKmh)
    {
        using var range = DrivingRange.Start();
        var car = range.Car;
        Assert.True(range.AccelerateTo(50f));
        range.Release(KeyboardKey.Up);
        if (!engineRunning)
            car.StopEngine();
        // The throttle key eases off first.
        range.Game.RunFrames(20);
        // Taken only after the throttle has eased off, so that the loss over the next three
        // seconds is coasting alone.
        var before = car.SpeedKmh;

        range.Game.RunFrames(180);

        Assert.InRange(before - car.SpeedKmh, minLostKmh, maxLostKmh);
    }

    [Fact]
    public void Full_lock_turn_at_40_stays_upright_on_all_wheels()
    {
        using var range = DrivingRange.Start();
        var car = range.Car;
        Assert.True(range.AccelerateTo(40f));
        var startHeading = car.Transform.Forward;

        range.Hold(KeyboardKey.Right);
        var worstRoll = 0f;
        var allGrounded = 0;
        const int frames = 240;
        for (var i = 0; i < frames; i++)
        {
            // Feather the throttle to hold about 40 km/h round the circle.
            if (car.SpeedKmh < 40f)
                range.Hold(KeyboardKey.Up);
            else
                range.Release(KeyboardKey.Up);
            range.Game.RunFrames(1);
            // Sampled each frame, since a brief lean in mid-turn would be gone from the final
            // pose.
            worstRoll = MathF.Max(worstRoll, MathF.Abs(range.RollDegrees));
            if (range.GroundedWheels == 4)
                allGrounded++;
        }

        Assert.InRange(worstRoll, 0f, 8f);
        Assert.True(allGrounded > frames * 0.9f, $"All four wheels were down in only {allGrounded} of {frames} frames.");
        Assert.True(car.Transform.Up.Y > 0.95f);
        // The dot product of the two headings falls below 0.2 once the car has turned more than
        // about 78 degrees.
        Assert.True(Vector3.Dot(startHeading, car.Transform.Forward) < 0.2f, "The car barely turned.");
        Assert.True(car.Transform.Position.X > 3f, "A right-hand lock turned the car left.");
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(80f)]
    public void A_built_car_tops_out_at_its_top_speed(float topSpeedKmh)
    {
        // With only three ratios, third is top gear, and the last assertion relies on that.
        using var range = DrivingRange.Start(blueprint: new VehicleBlueprint { TopSpeedKmh = topSpeedKmh, GearRatios = [3f, 1.8f, 1.2f] });
        var car = range.Car;

        range.Hold(KeyboardKey.Up);
        var fastest = 0f;
        for (var i = 0; i < 1200; i++)
        {
            range.Game.RunFrames(1);
            // The peak over 20 seconds is kept, so a short overshoot past the top speed also
            // counts.
            fastest = MathF.Max(fastest, car.SpeedKmh);
        }

        Assert.InRange(fastest, topSpeedKmh - 3f, topSpeedKmh + 3f);
        Assert.Equal(3, car.Gearbox.Gear);
    }

    [Fact]
    public void Steering_lock_narrows_with_speed_and_turns_the_wheel_models()
    {
        using var range = DrivingRange.Start();
        var front = range.Car.Wheels.First(w => w.Steer);

        range.Hold(KeyboardKey.Right);
        range.Game.RunFrames(60);
        Assert.InRange(front.SteerAngle, 30f, 36f);
        // The car still points along negative Z, so the model's forward X is the sine of its
        // steering angle: 0.45 is about 27 degrees, a little under the smallest lock accepted
        // above.
        Assert.True(front.Model!.Transform.Forward.X > 0.45f, "The front wheel model does not point right.");
        Assert.All(range.Car.Wheels.Where(w => !w.Steer), w => Assert.Equal(0f, w.SteerAngle));

        // Steering is released first so that the run up to 100 km/h is straight.
        range.Release(KeyboardKey.Right);
        Assert.True(range.AccelerateTo(100f, 20f));
        range.Hold(KeyboardKey.Right);
        range.Game.RunFrames(30);
        // At speed full lock asks the tyres for a firm turn but no more than they hold.
        var speed = range.Car.SpeedKmh / 3.6f;
        // Sideways acceleration on a circle is v² / r, with r taken as wheelbase / tan(steer
        // angle). For example, 27.8 m/s with 1 degree of lock and a 2.5 m wheelbase gives about
        // 5.4 m/s².
        var lateral = speed * speed * MathF.Tan(front.SteerAngle * MathF.PI / 180f) / range.Car.Wheelbase;
        Assert.InRange(lateral, 4f, 7.5f);
    }

    [Theory]
    // At walking pace a short tap of a steering key is a small correction and a long hold still
    // turns a street corner; at town speed a tap still moves the car over a lane.
    [InlineData(8f, 0.3f, 1f, 6f)]
    [InlineData(8f, 0.6f, 4f, 13f)]
    [InlineData(8f, 3f, 75f, 180f)]
    [InlineData(25f, 0.3f, 4f, 14f)]
    [InlineData(50f, 0.5f, 8f, 18f)]
    public void ASteeringKeyTapTurnsTheCarByHowLongItIsHeld(float kmh, float seconds, float minDegrees, float maxDegrees)
    {
        using var range = DrivingRange.Start();
        Assert.True(range.AccelerateTo(kmh));
        // One second at a steady speed before the heading is read, so the tap starts from an even
        // state.
        range.HoldSpeed(kmh, 60);
        var before = range.HeadingDegrees;

        range.Hold(KeyboardKey.Right);
        // HoldSpeed touches only the throttle key, so the steering key stays down throughout: 0.3
        // seconds is 18 frames.
        range.HoldSpeed(kmh, (int)(seconds * 60f));
        range.Release(KeyboardKey.Right);
        // The steering needs time to straighten after the key is let go, and the turn made
        // meanwhile belongs to the result.
        range.HoldSpeed(kmh, 120);

        // Headings jump from 180 to -180, so the raw difference is wrapped: from 170 to -170 is a
        // turn of 20 degrees, not -340.
        Assert.InRange(MathUtil.WrapDegrees(range.HeadingDegrees - before), minDegrees, maxDegrees);
    }

    [Theory]
    [InlineData(true, 20f, 180f)]
    [InlineData(false, 0f, 10f)]
    public void Handbrake_at_speed_slides_the_rear(bool handbrake, float minSlipAngle, float maxSlipAngle)
    {
        using var range = DrivingRange.Start();
        var car = range.Car;
        Assert.True(range.AccelerateTo(60f));

        // Both cases steer alike with the throttle off, which leaves the handbrake as the only
        // difference between them.
        range.Hold(KeyboardKey.Right);
        if (handbrake)
            range.Hold(KeyboardKey.Space);
        var rear = car.Wheels.Where(w => w.Handbrake).ToList();
        var worst = 0f;
        for (var i = 0; i < 60; i++)
        {
            range.Game.RunFrames(1);
            worst = MathF.Max(worst, rear.Max(w => w.SlipAngle));
        }

        Assert.InRange(worst, minSlipAngle, maxSlipAngle);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_and_throttle_drives_off_again()
    {
        using var range = DrivingRange.Start();
        var car = range.Car;

        range.Hold(KeyboardKey.Down);
        range.Game.RunFrames(180);
        Assert.True(car.Gearbox.IsReverse);
        Assert.True(car.ForwardSpeed < -2f, $"Reversing at {car.ForwardSpeed} m/s.");

        range.Release(KeyboardKey.Down);
        range.Hold(KeyboardKey.Up);
        // ForwardSpeed is signed, so the car must first lose its backward speed and then gain 2
        // m/s forwards within the limit.
        Assert.NotNull(range.SecondsUntil(() => car.ForwardSpeed > 2f, 6f));
        Assert.False(car.Gearbox.IsReverse);
    }

    [Fact]
    public void Holding_the_brake_key_backs_the_car_out_at_a_crawl()
    {
        using var range = DrivingRange.Start();
        range.Hold(KeyboardKey.Down);
        var fastest = 0f;
        for (var i = 0; i < 300; i++)
        {
            range.Game.RunFrames(1);
            // Negated so that backward speed counts as positive. Starting from zero, any forward
            // roll is ignored.
            fastest = MathF.Max(fastest, -range.Car.ForwardSpeed * 3.6f);
        }

        Assert.InRange(fastest, 8f, range.Car.ReverseTopSpeedKmh + 1f);
    }

    [Fact]
    public void An_empty_tank_stops_the_engine_until_refuelled()
    {
        using var range = DrivingRange.Start();
        var car = range.Car;
        car.FuelAmount = 0.01f;

        range.Hold(KeyboardKey.Up);
        Assert.NotNull(range.SecondsUntil(() => !car.EngineRunning, 10f));
        // Exactly zero: the last drop must not take the tank below empty.
        Assert.Equal(0f, car.FuelAmount);
        Assert.False(car.StartEngine());
        var stalledAt = car.SpeedKmh;
        range.Game.RunFrames(180);
        Assert.True(car.SpeedKmh < stalledAt, $"A car without fuel sped up from {stalledAt} to {car.SpeedKmh} km/h.");
        Assert.False(car.EngineRunning);

        car.FuelAmount = 10f;
        Assert.True(car.StartEngine());
        // The throttle key has been down since the start of the test, so restarting the engine is
        // enough to drive off.
        Assert.NotNull(range.SecondsUntil(() => car.SpeedKmh > stalledAt + 15f, 6f));
        Assert.InRange(car.FuelAmount, 9f, 10f);
    }

    [Fact]
    public void Without_control_the_car_ignores_the_throttle_and_slows_down()
    {
        using var range = DrivingRange.Start();
        var car = range.Car;
        Assert.True(range.AccelerateTo(50f));

        car.CanControl = false;
        range.Hold(KeyboardKey.Up, KeyboardKey.Left);
        range.Game.RunFrames(120);
        Assert.True(car.SpeedKmh < 40f, $"Still at {car.SpeedKmh} km/h.");
        Assert.Equal(0f, car.Input.Throttle);
        Assert.Equal(0f, car.Input.Steer);

        Assert.NotNull(range.SecondsUntil(() => car.SpeedKmh < 0.5f, 30f));
        // Two more seconds show that the car stays at rest and does not creep off with the
        // throttle key still down.
        range.Game.RunFrames(120);
        Assert.True(car.SpeedKmh < 0.5f);
    }

    [Fact]
    public void Only_the_player_vehicle_reads_the_players_keys()
    {
        using var range = DrivingRange.Start();
        // This car is never registered as the player's, and it stands 8 m to the side, clear of
        // the other's straight run.
        var other = VehicleBuilder.Build(new VehicleBlueprint { Name = "Parked" }, new Vector3(8f, 0.05f, 0f), Quaternion.Identity);
        range.Settle();

        Assert.True(range.AccelerateTo(30f));
        Assert.True(other.SpeedKmh < 0.5f);

        // The first value is the throttle. It is set once and has to keep driving the car through
        // the frames that follow.
        other.ControlInput = new VehicleInput(1f, 0f, 0f, false);
        range.Game.RunFrames(120);
        Assert.True(other.SpeedKmh > 15f, "Code-driven input did not move the other car.");
    }
}
