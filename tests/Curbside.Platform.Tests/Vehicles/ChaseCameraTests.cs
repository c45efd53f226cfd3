/*
 * Checks where the chase camera ends up relative to the player's car, by running whole frames of a
 * real game scene. Each test starts a DrivingRange, adds a camera rig to its scene, runs frames
 * and then compares the rig's transform with the car's. The rig is handed no target, so it has to
 * find the car that DrivingRange registered as the player's. The car starts at the origin facing
 * negative Z, so camera Z minus car Z is the distance behind it until a test turns the car.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class ChaseCameraTests
{
    [Theory]
    [InlineData(false, 5.5f, 7f)]
    // The wall's face is at z 4.6; the camera's sphere must stay clear of it.
    [InlineData(true, 3f, 4.45f)]
    public void FollowsBehindTheCarAndPullsInFrontOfAWall(bool wallBehind, float minBehind, float maxBehind)
    {
        using var range = DrivingRange.Start();
        if (wallBehind)
        {
            var wall = new SceneObject("Wall behind", scene: range.Game.Scene);
            wall.Transform.Position = new Vector3(0f, 2f, 4.8f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 4f, 0.4f);
        }
        var rig = new SceneObject("Chase camera", scene: range.Game.Scene);
        rig.AddComponent<Camera>();
        rig.AddComponent<VehicleChaseCamera>();
        range.Game.RunFrames(60);

        var car = range.Car.Transform.Position;
        var camera = rig.Transform.Position;
        Assert.InRange(camera.Z - car.Z, minBehind, maxBehind);
        Assert.True(camera.Y > car.Y + 1f);
        // A dot product above 0.8 allows about 37 degrees between the two directions, which leaves
        // room for the camera to look down at the car.
        Assert.True(Vector3.Dot(rig.Transform.Forward, range.Car.Transform.Forward) > 0.8f, "The camera does not look the car's way.");
    }

    /// <summary>
    /// The post stands on the ground and reaches 7.5 m, so the camera can't pass over it. At postX
    /// 0.4 it covers x 0.25 to 0.55, just off the line straight behind the car.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.4f, false)]
    // A van's roof is above the point the camera sweeps from: the sweep starts inside its body.
    [InlineData(0f, true)]
    public void StaysOnTheCarsSideOfALampPostRightBehindIt(float postX, bool tall)
    {
        using var range = DrivingRange.Start(blueprint: tall ? new VehicleBlueprint { GroundClearance = 0.4f, BodyHeight = 1.05f, CabinHeight = 0.85f, Length = 5.1f } : null);
        var post = new SceneObject("Lamp post", scene: range.Game.Scene);
        post.Transform.Position = new Vector3(postX, 3.75f, 3.6f);
        post.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 7.5f, 0.3f);
        var rig = new SceneObject("Chase camera", scene: range.Game.Scene);
        rig.AddComponent<Camera>();
        rig.AddComponent<VehicleChaseCamera>();
        range.Game.RunFrames(60);

        // The camera's middle stays in front of the post's near face.
        var behind = rig.Transform.Position.Z - range.Car.Transform.Position.Z;
        Assert.InRange(behind, 0.5f, 3.6f - 0.15f);
    }

    [Fact]
    public void Trails_a_moving_car_and_in_cinematic_mode_holds_still_watching_it()
    {
        using var range = DrivingRange.Start();
        var rig = new SceneObject("Chase camera", scene: range.Game.Scene);
        rig.AddComponent<Camera>();
        var chase = rig.AddComponent<VehicleChaseCamera>();
        range.Game.RunFrames(10);
        Assert.True(range.AccelerateTo(50f));
        // AccelerateTo has let go of the throttle, so it is pressed again to keep the car pulling
        // away, here and through the cinematic part below.
        range.Hold(Raylib_cs.KeyboardKey.Up);
        range.Game.RunFrames(60);
        var behind = rig.Transform.Position.Z - range.Car.Transform.Position.Z;
        Assert.InRange(behind, 5f, 12f);

        chase.Cinematic = true;
        // Read before another frame runs, so even one frame of following after the switch would
        // break the exact comparison.
        var held = rig.Transform.Position;
        range.Game.RunFrames(60);

        Assert.Equal(held, rig.Transform.Position);
        var toCar = Vector3.Normalize(range.Car.Transform.Position - rig.Transform.Position);
        Assert.True(Vector3.Dot(rig.Transform.Forward, toCar) > 0.95f, "The cinematic camera lost the car.");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    public void Keeps_its_distance_behind_a_car_at_speed(float kmh)
    {
        using var range = DrivingRange.Start();
        var rig = new SceneObject("Chase camera", scene: range.Game.Scene);
        rig.AddComponent<Camera>();
        var chase = rig.AddComponent<VehicleChaseCamera>();
        range.Game.RunFrames(10);
        // The faster case gets 30 seconds in place of the default 15.
        Assert.True(range.AccelerateTo(kmh, 30f));
        // Two seconds at a steady speed let the lag from accelerating die away before the distance
        // is measured.
        range.HoldSpeed(kmh, 120);

        var behind = rig.Transform.Position.Z - range.Car.Transform.Position.Z;
        Assert.InRange(behind, chase.Distance - 0.5f, chase.Distance + 0.8f);
    }

    [Fact]
    public void Cuts_straight_behind_a_car_put_somewhere_else()
    {
        using var range = DrivingRange.Start();
        var rig = new SceneObject("Chase camera", scene: range.Game.Scene);
        rig.AddComponent<Camera>();
        var chase = rig.AddComponent<VehicleChaseCamera>();
        range.Game.RunFrames(30);

        // As a reset does: elsewhere, facing the other way.
        range.Car.Rigidbody.Position = new Vector3(60f, 0.6f, 40f);
        // Half a turn about Y makes the car face positive Z, so behind it is now negative Z and
        // the test needs the full offset vector.
        range.Car.Rigidbody.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // The car jumped about 72 m, so a camera that eased across would still be far off after
        // two frames.
        range.Game.RunFrames(2);

        var behind = rig.Transform.Position - range.Car.Transform.Position;
        Assert.True(Vector3.Dot(Vector3.Normalize(behind with { Y = 0f }), -range.Car.Transform.Forward) > 0.95f, $"the camera is at {behind} from the car");
        Assert.InRange((behind with { Y = 0f }).Length(), chase.Distance - 0.5f, chase.Distance + 0.5f);
    }
}
