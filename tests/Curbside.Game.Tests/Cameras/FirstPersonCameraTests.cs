/*
 * Checks the driver's mouse look: sensitivity, yaw and pitch limits, the pitch lock, taking over a
 * given rotation and disabled controls. Load builds a camera with known speeds and limits, and
 * MoveMouse feeds it pixels and waits for the axes to settle. RotationX is the pitch, positive
 * upwards, and RotationY the yaw, positive to the left. Expected angles follow from one rate, 0.2
 * degrees a pixel at a look sensitivity of 1.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Core;

namespace Curbside.Game.Tests.Cameras;

public sealed class FirstPersonCameraTests
{
    /// <summary>
    /// Degrees a second for one unit of mouse axis: 120 / 60 frames gives 2 degrees a unit.
    /// </summary>
    private const float Speed = 120f;
    private const float YawLimit = 110f;
    private const float PitchLimit = 60f;
    /// <summary>
    /// Neither zero nor a limit, so a locked pitch cannot be mistaken for a resting or a clamped
    /// one.
    /// </summary>
    private const float LockedPitch = -8f;

    private static FirstPersonCamera Load(TestGame game, bool cursorLocked = true)
    {
        FirstPersonCamera look = null!;
        game.LoadScene(scene =>
        {
            var rig = new SceneObject("Driver camera", scene: scene);
            rig.AddComponent<Camera>();
            look = rig.AddComponent<FirstPersonCamera>();
            look.HorizontalSpeed = Speed;
            look.VerticalSpeed = Speed;
            look.HorizontalRotationMin = -YawLimit;
            look.HorizontalRotationMax = YawLimit;
            look.VerticalRotationMin = -PitchLimit;
            look.VerticalRotationMax = PitchLimit;
            look.LockedVerticalAngle = LockedPitch;
            look.StandaloneMouseLookMultiplier = 1f;
        });
        game.Runtime.Input.CursorLocked = cursorLocked;
        // The pointer's warp as the lock changes is left out of the mouse axes for a couple of frames.
        game.RunFrames(4);
        return look;
    }

    /// <summary>Moves the mouse by the pixels over a few frames, then lets the smoothed axes settle.</summary>
    private static void MoveMouse(TestGame game, Vector2 pixels, int frames = 5)
    {
        for (var i = 0; i < frames; i++)
        {
            game.Host.Input.MousePosition += pixels / frames;
            game.RunFrames();
        }
        game.RunFrames(30);
    }

    [Theory]
    [InlineData(1f, true, -20f)]
    [InlineData(2f, true, -40f)]
    [InlineData(2f, false, 0f)]
    public void The_mouse_turns_the_view_by_the_look_sensitivity_only_while_the_cursor_is_held(float sense, bool locked, float expectedYaw)
    {
        using var game = TestGame.Start();
        // Set before the view is loaded; the other tests' numbers hold for a sensitivity of 1.
        PlayerData.LookSense = sense;
        var look = Load(game, locked);

        // 100 pixels are 10 units of the mouse axis: 20 degrees at the walking look's rate.
        MoveMouse(game, new Vector2(100f, 0f));

        Assert.Equal(expectedYaw, look.RotationY, 0.05f);
        Assert.Equal(0f, look.RotationX, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_yaw_limit_holds_and_without_it_the_yaw_runs_on_past_a_whole_turn(bool limited)
    {
        using var game = TestGame.Start();
        var look = Load(game);
        // A sweep of 900 pixels is 180 degrees, so four make 720, far beyond the limit of 110.
        look.LimitHorizontalRotation(limited);

        // Two full turns to the left, in several sweeps.
        for (var i = 0; i < 4; i++)
            MoveMouse(game, new Vector2(-900f, 0f));

        if (limited)
            Assert.Equal(YawLimit, look.RotationY, 0.001f);
        else
            Assert.Equal(720f, look.RotationY, 0.5f);
        // The heading is taken from the view direction, with 0 along -Z and left positive. Two
        // whole turns bring it back to 0, although the stored yaw reads 720.
        var forward = look.CamTransform.Forward;
        var heading = MathF.Atan2(-forward.X, -forward.Z) * MathUtil.Rad2Deg;
        Assert.Equal(limited ? YawLimit : 0f, heading, 0.5f);
    }

    [Fact]
    public void With_the_vertical_lock_on_moving_up_or_down_keeps_the_locked_pitch()
    {
        using var game = TestGame.Start();
        var look = Load(game);
        // Tilts the view up first, so that the lock has a pitch to replace.
        MoveMouse(game, new Vector2(0f, -200f));

        look.LockVerticalRotation();
        // No frame has run since the call, so the lock must set the pitch at once.
        Assert.Equal(LockedPitch, look.RotationX, 0.001f);
        MoveMouse(game, new Vector2(50f, -300f));
        MoveMouse(game, new Vector2(0f, 600f));

        Assert.Equal(LockedPitch, look.RotationX, 0.001f);
        // Yaw stays free under the lock: the 50 pixels to the right turn it by -10.
        Assert.Equal(-10f, look.RotationY, 0.05f);
        look.UnlockVerticalRotation();
        // 1000 pixels up would be 200 degrees, so the freed pitch must end at its limit.
        MoveMouse(game, new Vector2(0f, -1000f));
        Assert.Equal(PitchLimit, look.RotationX, 0.001f);
    }

    /// <summary>Angles as the engine reads them back: a hair down or right comes out as nearly a whole turn.</summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, -0.1f)]
    [InlineData(-3f, -0.1f)]
    [InlineData(-0.5f, -100f)]
    [InlineData(20f, 100f)]
    public void Adopting_the_current_angles_leaves_the_view_where_it_is(float pitch, float yaw)
    {
        using var game = TestGame.Start();
        var look = Load(game);
        // With the limits on, a pitch of -3 read back as 357 and not folded again would be clamped
        // to 60, and the view would jump.
        look.LimitHorizontalRotation(true);
        var rotation = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, 0f));

        look.SetRotation(rotation);
        // The view must still hold after the component's own updates, not just after the call.
        game.RunFrames(3);

        Assert.Equal(pitch, look.RotationX, 0.01f);
        Assert.Equal(yaw, look.RotationY, 0.01f);
        Assert.True(MathUtil.AngleBetween(rotation, look.CamTransform.LocalRotation) < 0.01f, look.CamTransform.LocalRotation.ToString());
    }

    [Fact]
    public void Disabled_controls_ignore_the_mouse()
    {
        using var game = TestGame.Start();
        var look = Load(game);
        look.DisableControls(true);

        MoveMouse(game, new Vector2(300f, 300f));

        Assert.Equal(0f, look.RotationY);
        Assert.Equal(0f, look.RotationX);
        // Compared without tolerance, as no part of the movement may get through.
        Assert.Equal(Quaternion.Identity, look.CamTransform.LocalRotation);
    }
}
