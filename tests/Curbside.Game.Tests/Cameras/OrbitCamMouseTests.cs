/*
 * Checks the orbit camera's mouse turning, its return to a fixed view and its timed zoom. Each
 * test builds a rig with a child camera; the rig component holds the angles, while the zoom moves
 * the child along its local z. The first test demands the right button for turning, and the second
 * leaves that setting alone and turns by plain movement.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using MouseButton = Raylib_cs.MouseButton;

namespace Curbside.Game.Tests.Cameras;

public sealed class OrbitCamMouseTests
{
    /// <summary>
    /// The yaw of a freshly shown rig, which the turns below are added to.
    /// </summary>
    private const float StartYaw = -37f;

    [Fact]
    public void With_button_control_only_a_right_drag_turns_and_pressing_after_a_move_does_not_jump()
    {
        using var game = TestGame.Start();
        OrbitCamMouse orbit = null!;
        game.LoadScene(scene =>
        {
            var rig = new SceneObject("Orbit camera", scene: scene);
            var camera = new SceneObject("Camera", rig);
            camera.Transform.LocalPosition = new Vector3(0f, 1f, 5f);
            camera.AddComponent<Camera>();
            orbit = rig.AddComponent<OrbitCamMouse>();
            orbit.MouseButtonControl = true;
            orbit.RotationSpeedX = 6f;
            orbit.RotationSpeedY = 6f;
        });
        game.RunFrames(2);
        var mouse = game.Host.Input;

        // A large move without the button must not turn the view, nor be made up for once the
        // button goes down.
        mouse.MousePosition += new Vector2(400f, 300f);
        game.RunFrames(3);
        Assert.Equal(StartYaw, orbit.RotationY);
        Assert.Equal(0f, orbit.RotationX);

        mouse.HoldMouse(MouseButton.Right);
        game.RunFrames(3);
        Assert.Equal(StartYaw, orbit.RotationY);

        mouse.MousePosition += new Vector2(60f, 30f);
        game.RunFrames();
        var seconds = game.Host.FrameTime;
        // Pixels times speed times frame time: at 60 frames a second, 60 pixels give 6 degrees,
        // from -37 to -31.
        Assert.Equal(StartYaw + 60f * 6f * seconds, orbit.RotationY, 0.001f);
        Assert.Equal(30f * 6f * seconds, orbit.RotationX, 0.001f);

        mouse.ReleaseMouse(MouseButton.Right);
        mouse.MousePosition += new Vector2(-200f, 0f);
        game.RunFrames(2);
        Assert.Equal(StartYaw + 60f * 6f * seconds, orbit.RotationY, 0.001f);
    }

    [Fact]
    public void Every_showing_starts_from_the_same_view_and_a_zoom_moves_the_camera_towards_the_rig()
    {
        using var game = TestGame.Start();
        OrbitCamMouse orbit = null!;
        game.LoadScene(scene =>
        {
            var rig = new SceneObject("Orbit camera", scene: scene);
            // The test never sets CamTransform, so the component must find this child by itself,
            // even without a Camera on it.
            new SceneObject("Camera", rig).Transform.LocalPosition = new Vector3(0f, 0f, 6f);
            orbit = rig.AddComponent<OrbitCamMouse>();
        });
        game.RunFrames(2);
        game.Host.Input.MousePosition += new Vector2(100f, 50f);
        game.RunFrames();
        Assert.NotEqual(StartYaw, orbit.RotationY);

        orbit.SceneObject.SetActive(false);
        orbit.SceneObject.SetActive(true);
        // No frame runs after the rig is shown again, so showing it must itself restore the
        // angles.
        Assert.Equal(StartYaw, orbit.RotationY);
        Assert.Equal(0f, orbit.RotationX);

        // Moves the camera 2 units nearer over half a second, from 6 to 4. After a quarter second
        // it must be on its way, and after 0.65 s exactly at the end.
        orbit.SetZoom(2f, 0.5f);
        game.Host.RunSeconds(0.25f);
        Assert.InRange(orbit.CamTransform!.LocalPosition.Z, 4.2f, 5.8f);
        game.Host.RunSeconds(0.4f);
        Assert.Equal(new Vector3(0f, 0f, 4f), orbit.CamTransform.LocalPosition);
    }
}
