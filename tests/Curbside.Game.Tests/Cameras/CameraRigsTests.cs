/*
 * Checks that the ragdoll camera follows a moving body and that a sign facing the camera copies
 * its view. The body and sign are added to a running city, the ragdoll camera is made active, and
 * the body is moved between two frames so the final checks need real following.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Tests.Player;

namespace Curbside.Game.Tests.Cameras;

public sealed class CameraRigsTests
{
    [Fact]
    public void The_ragdoll_view_keeps_to_the_thrown_body_and_a_sign_turns_with_the_view()
    {
        using var city = PlayerCity.Start();
        var body = new SceneObject("Thrown body", scene: city.Scene);
        body.Transform.Position = city.Car.Transform.Position + new Vector3(4f, 1f, 0f);
        var sign = new SceneObject("Sign", scene: city.Scene).AddComponent<RotateToCamera>();

        // The target is set before the switch, so the view has a body to follow from its first
        // frame.
        city.Cameras.SetRagdollCameraTarget(body.Transform, Vector3.UnitX);
        city.Cameras.SetActiveCamera(GameCameraType.Ragdoll);
        city.Game.RunFrames();
        body.Transform.Position += new Vector3(2f, -0.5f, 3f);
        city.Game.RunFrames();

        var camera = Camera.Main!;
        Assert.Same(city.Cameras.ActiveCamera, camera);
        Assert.Equal(body.Transform.Position, camera.Transform.Parent!.Position);
        Assert.True(camera.WorldToScreen(body.Transform.Position, out var pixel));
        // The body must appear within five pixels of the middle of the screen.
        var centre = new Vector2(city.Game.Runtime.Input.ScreenWidth, city.Game.Runtime.Input.ScreenHeight) / 2f;
        Assert.True(Vector2.Distance(centre, pixel) < 5f, pixel.ToString());
        Assert.True(MathUtil.AngleBetween(camera.Transform.Rotation, sign.Transform.Rotation) < 0.01f);
    }
}
