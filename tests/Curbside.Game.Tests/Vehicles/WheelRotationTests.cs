/*
 * Checks that a wheel spins in step with the distance its body travels. The first test moves a
 * bare body by hand and compares the wheel with a computed turn, while the second drives a real
 * car and compares the summed wheel turn with distance over radius.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content.Cars;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Vehicles;

public sealed class WheelRotationTests
{
    /// <summary>
    /// The turn in degrees is the distance moved times the ratio, so 0.5 m at 120 gives 60. A move
    /// of -1 m still gives +90, as distance has no sign.
    /// </summary>
    [Theory]
    [InlineData(2f, 90f, 1f, 0f, 0f, 0f, 180f)]
    [InlineData(1f, 90f, 1f, 0f, 0f, 0f, 90f)]
    [InlineData(-1f, 90f, 1f, 0f, 0f, 0f, 90f)]
    [InlineData(0.5f, 120f, 0f, 1f, 0f, 0f, 60f)]
    [InlineData(1f, 45f, 1f, 0f, 0f, 90f, 45f)]
    public void The_wheel_turns_on_its_own_axes_by_the_distance_its_body_moved(float move, float ratio, float axisX, float axisY, float axisZ, float startYaw, float expectedDegrees)
    {
        using var game = TestGame.Start();
        SceneObject body = null!;
        SceneObject wheel = null!;
        var axis = new Vector3(axisX, axisY, axisZ);
        var start = Quaternion.CreateFromAxisAngle(Vector3.UnitY, startYaw * MathUtil.Deg2Rad);
        game.LoadScene(_ =>
        {
            body = new SceneObject("Body");
            wheel = new SceneObject("Wheel");
            wheel.Transform.LocalRotation = start;
            var spin = wheel.AddComponent<WheelRotation>();
            spin.Body = body;
            spin.Ratio = ratio;
            spin.RotationAxis = axis;
        });
        game.RunFrames(2);

        body.Transform.Position += new Vector3(move, 0f, 0f);
        game.RunFrames(1);

        // The spin stands on the right of the product, so it is applied in the wheel's own frame
        // before the starting yaw; the row with a 90 degree yaw would fail if the spin used the
        // world's axes.
        var expected = start * Quaternion.CreateFromAxisAngle(axis, expectedDegrees * MathUtil.Deg2Rad);
        Assert.True(MathF.Abs(Quaternion.Dot(expected, wheel.Transform.LocalRotation)) > 0.9999f, wheel.Transform.LocalRotation.ToString());
    }

    [Fact]
    public void A_driven_template_car_rolls_its_wheels_by_the_distance_covered()
    {
        using var yard = CarYard.Start();
        var car = yard.PackageCar;
        var wheel = car.SceneObject.GetComponentsInChildren<WheelRotation>()[0];
        var start = car.Transform.Position;
        car.ControlInput = new Curbside.Platform.Vehicles.VehicleInput(0.3f, 0f, 0f, false);
        var turned = 0f;
        var last = wheel.Transform.LocalRotation;
        for (var frame = 0; frame < 60; frame++)
        {
            yard.Game.RunFrames(1);
            var now = wheel.Transform.LocalRotation;
            // The angle between two orientations is twice the arc cosine of their dot product. It
            // is summed frame by frame because whole turns can't be read from the end positions,
            // and the clamp keeps a rounding error above 1 from giving NaN.
            turned += 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(last, now)), 0f, 1f));
            last = now;
        }

        var rolled = Vector3.Distance(start, car.Transform.Position) / CarBlueprints.Hatchback.WheelRadius;
        // Without this check a car that never moved would pass, with zero turn matching zero
        // distance.
        Assert.True(rolled > 1f, "the car moved");
        Assert.Equal(rolled, turned, rolled * 0.05f);
    }
}
