/*
 * Drives the car through the on-screen controls, using scripted fingers and a gamepad stick in
 * place of keys. The mode test switches the static VehicleSettings on after the range has started,
 * runs a frame so that the controls take them up, then steers, lets go and expects the input to
 * return to rest. Those settings outlive a game, and disposing the range puts them back for the
 * next test. The last test leaves them off and expects a touch to do nothing.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class MobileControlTests
{
    /// <summary>
    /// The two ids must differ so that the input keeps the pedal touch and the steering touch
    /// apart.
    /// </summary>
    private const int GasFinger = 1;
    private const int SteerFinger = 2;

    public static TheoryData<MobileControlMode> Modes => [MobileControlMode.Buttons, MobileControlMode.SteeringWheel, MobileControlMode.Tilt];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Two_fingers_drive_and_steer_right_in_every_mode(MobileControlMode mode)
    {
        using var range = DrivingRange.Start();
        VehicleSettings.MobileControlsEnabled = true;
        VehicleSettings.MobileControlMode = mode;
        range.Game.RunFrames(1);
        var controls = VehicleManager.Of(range.Game.Scene).MobileControls!;
        var input = range.Game.Host.Input;
        Assert.True(controls.IsShown);
        Assert.Equal(mode == MobileControlMode.Buttons, controls.Right.SceneObject.ActiveInHierarchy);
        Assert.Equal(mode == MobileControlMode.SteeringWheel, controls.SteeringWheel.SceneObject.ActiveInHierarchy);

        input.FingerDown(GasFinger, Centre(controls.Gas));
        switch (mode)
        {
            case MobileControlMode.Buttons:
                input.FingerDown(SteerFinger, Centre(controls.Right));
                break;
            case MobileControlMode.SteeringWheel:
                // A quarter turn clockwise from the top of the wheel to its right-hand side.
                var bounds = controls.SteeringWheel.Rect.ScreenBounds;
                // Four tenths of the width keeps the finger inside the wheel, whose edge is at
                // half the width.
                var radius = bounds.Width * 0.4f;
                for (var step = 0; step <= 6; step++)
                {
                    // Seven points, 15 degrees apart. Screen Y grows downwards, so step 0 is at
                    // (0, -radius), the top, and step 6 at (radius, 0), the right.
                    var angle = step / 6f * MathF.PI * 0.5f;
                    var point = bounds.Center + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius;
                    if (step == 0)
                        input.FingerDown(SteerFinger, point);
                    else
                        input.FingerMove(SteerFinger, point);
                    // A frame per step lets the wheel follow the finger round the arc instead of
                    // seeing one jump.
                    range.Game.RunFrames(1);
                }
                break;
            case MobileControlMode.Tilt:
                input.GamepadConnected = true;
                // In this mode the left stick supplies the tilt, so there is no steering finger.
                input.LeftStick = new Vector2(0.8f, 0f);
                break;
        }
        range.Game.RunFrames(60);

        Assert.Equal(1f, range.Car.Input.Throttle);
        Assert.True(range.Car.Input.Steer > 0.4f, $"Steering {range.Car.Input.Steer} in {mode}.");
        Assert.True(range.Car.SpeedKmh > 5f);

        input.FingerUp(GasFinger);
        input.FingerUp(SteerFinger);
        // The stick has no finger to lift, so it is centred by hand. In the other modes this
        // changes nothing.
        input.LeftStick = Vector2.Zero;
        range.Game.RunFrames(60);
        Assert.Equal(0f, range.Car.Input.Throttle);
        Assert.True(MathF.Abs(range.Car.Input.Steer) < 0.05f, $"Steering stuck at {range.Car.Input.Steer} in {mode}.");
    }

    [Fact]
    public void Controls_stay_hidden_and_silent_while_switched_off()
    {
        using var range = DrivingRange.Start();
        range.Game.RunFrames(1);
        var controls = VehicleManager.Of(range.Game.Scene).MobileControls!;
        Assert.False(controls.IsShown);

        range.Game.Host.Input.FingerDown(GasFinger, new Vector2(1175f, 590f));
        range.Game.RunFrames(60);

        Assert.Equal(0f, range.Car.Input.Throttle);
        Assert.True(range.Car.SpeedKmh < 0.5f);
    }

    private static Vector2 Centre(UiWidget widget) => widget.Rect.ScreenBounds.Center;
}
