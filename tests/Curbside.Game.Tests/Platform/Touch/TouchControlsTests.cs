/*
 * Puts scripted fingers on the touch stick and look area and reads the result through TouchAxes,
 * the same axes the walking player uses. Load builds the controls in a fresh scene, and a test
 * then presses, runs a frame, moves, and runs another before reading. The stick holds its value as
 * long as its finger is down, while the look axes carry only the movement of the current frame.
 * The last test drives a real character, with the mouse standing in for a finger.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Game.Tests.Platform.Character;
using Curbside.Platform.Character;
using Curbside.Platform.Touch;
using Raylib_cs;

namespace Curbside.Game.Tests.Platform.Touch;

/// <summary>The controls on a 1280×720 screen: the stick takes x below 512, the look area the rest.</summary>
public sealed class TouchControlsTests
{
    private static readonly Vector2 StickPress = new(200f, 500f);
    private static readonly Vector2 LookPress = new(900f, 300f);

    /// <summary>
    /// The stick's radius is 70, so 70 units right give 1 and 35 left give -0.5. Screen y grows
    /// downwards, so a move of -70 is forward, +1. Beyond the radius the push is cut to length 1:
    /// 140 down gives -1, and (300, -300) gives 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData(TouchStickMode.Floating, 70f, 0f, 1f, 0f)]
    [InlineData(TouchStickMode.Floating, -35f, 0f, -0.5f, 0f)]
    [InlineData(TouchStickMode.Floating, 0f, -70f, 0f, 1f)]
    [InlineData(TouchStickMode.Floating, 0f, 140f, 0f, -1f)]
    [InlineData(TouchStickMode.Floating, 300f, -300f, 0.7071f, 0.7071f)]
    // Fixed: the stick rests 170 units in from the bottom-left corner, at (170, 550); a press at (200, 500) already pushes it.
    [InlineData(TouchStickMode.Fixed, 0f, 0f, 30f / 70f, 50f / 70f)]
    public void StickGivesTheMovementAxes(TouchStickMode mode, float dx, float dy, float horizontal, float vertical)
    {
        using var game = TestGame.Start();
        var axes = Load(game, mode);
        var fingers = game.Host.Input;
        fingers.FingerDown(3, StickPress);
        // The press gets a frame of its own so that a floating stick settles its centre at that
        // point before the finger moves away from it.
        game.RunFrames();
        fingers.FingerMove(3, StickPress + new Vector2(dx, dy));
        game.RunFrames();

        Assert.Equal(horizontal, axes.GetAxis(AxisName.Horizontal), 3);
        Assert.Equal(vertical, axes.GetAxis(AxisName.Vertical), 3);
        Assert.Equal(0f, axes.GetAxis(AxisName.MouseX));

        var knob = axes.Stick!.Knob!.Bounds.Center;
        var center = axes.Stick.Ring!.Bounds.Center;
        Assert.Equal(mode == TouchStickMode.Floating ? StickPress : new Vector2(170f, 550f), center);
        // The vertical axis is negated to get back to screen coordinates. For the fixed stick this
        // gives (170 + 30, 550 - 50) = (200, 500), the point under the finger.
        Assert.InRange(Vector2.Distance(knob, center + new Vector2(horizontal, -vertical) * axes.Stick.Radius), 0f, 0.01f);

        fingers.FingerUp(3);
        game.RunFrames();
        Assert.Equal(0f, axes.GetAxis(AxisName.Horizontal));
        Assert.Equal(0f, axes.GetAxis(AxisName.Vertical));
    }

    [Fact]
    public void Drag_in_the_look_area_gives_the_look_axes_for_the_frame_it_moves()
    {
        using var game = TestGame.Start();
        var axes = Load(game, TouchStickMode.Floating);
        var fingers = game.Host.Input;
        fingers.FingerDown(0, LookPress);
        game.RunFrames();
        fingers.FingerMove(0, LookPress + new Vector2(50f, -20f));
        game.RunFrames();

        // One unit of drag counts as 0.1 on the axis, so 50 right give 5 and 20 up give 2, with
        // the sign of y turned round.
        Assert.Equal(5f, axes.GetAxis(AxisName.MouseX), 3);
        Assert.Equal(2f, axes.GetAxis(AxisName.MouseY), 3);
        Assert.Equal(0f, axes.GetAxis(AxisName.Horizontal));

        // The finger is still down but has not moved, so the look axes must fall back to zero;
        // otherwise the view would go on turning.
        game.RunFrames();
        Assert.Equal(0f, axes.GetAxis(AxisName.MouseX));
        Assert.Equal(0f, axes.GetAxis(AxisName.MouseY));
    }

    [Fact]
    public void One_finger_moves_while_another_looks()
    {
        using var game = TestGame.Start();
        var axes = Load(game, TouchStickMode.Floating);
        var fingers = game.Host.Input;
        fingers.FingerDown(1, StickPress);
        fingers.FingerDown(2, LookPress);
        game.RunFrames();
        fingers.FingerMove(1, StickPress + new Vector2(0f, -70f));
        fingers.FingerMove(2, LookPress + new Vector2(-30f, 0f));
        game.RunFrames();
        // A third finger landing on the stick's area takes nothing from the first.
        fingers.FingerDown(4, StickPress + new Vector2(100f, 100f));
        game.RunFrames();

        Assert.Equal(1f, axes.GetAxis(AxisName.Vertical), 3);
        Assert.Equal(0f, axes.GetAxis(AxisName.Horizontal), 3);
        Assert.Equal(1, axes.Stick!.FingerId);
        Assert.True(axes.LookArea!.IsHeld);
    }

    [Fact]
    public void A_finger_that_began_on_a_button_leaves_the_stick_alone()
    {
        using var game = TestGame.Start();
        var clicks = 0;
        // The button covers (150, 450) to (250, 550), on top of the stick's area and centred on
        // the press, so both could claim the finger.
        var axes = Load(game, TouchStickMode.Floating, () =>
        {
            var button = UiFactory.Button(UiFactory.ScreenCanvas("HUD").SceneObject, "Jump", "Jump", Color.Gray);
            button.Rect.Place(Vector2.Zero, StickPress - new Vector2(50f), new Vector2(100f));
            button.OnClick += () => clicks++;
        });
        var fingers = game.Host.Input;
        fingers.FingerDown(0, StickPress);
        game.RunFrames();
        // The finger goes to (205, 460), far enough to push the stick if it had been taken, but
        // still over the button so that lifting it counts as a click.
        fingers.FingerMove(0, StickPress + new Vector2(5f, -40f));
        game.RunFrames();

        Assert.False(axes.Stick!.IsHeld);
        Assert.Equal(0f, axes.GetAxis(AxisName.Vertical));

        // The button still gets its press: lifted over it, it clicks.
        fingers.FingerUp(0);
        game.RunFrames();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_walking_player_follows_the_controls_in_touch_mode()
    {
        using var game = TestGame.Start();
        // Set before the scene loads, so that the character is in touch mode when it is created
        // and starts.
        game.Runtime.Input.MouseIsFinger = true;
        FirstPersonCharacter character = null!;
        game.LoadScene(scene =>
        {
            WalkGround.Build(scene);
            character = CharacterBuilder.Create(null, new Vector3(WalkGround.Flat, 0f, 0f));
        });
        game.RunFrames();
        var mouse = game.Host.Input;
        mouse.MousePosition = StickPress;
        mouse.HoldMouse();
        game.RunFrames();
        // A drag of one full radius upwards is full forward, held for the whole second that
        // follows.
        mouse.MousePosition = StickPress + new Vector2(0f, -70f);
        game.Host.RunSeconds(1f);

        Assert.IsType<TouchCharacterInput>(character.Input);
        Assert.False(game.Runtime.Input.CursorLocked);
        // Forward is -Z, hence the minus sign. The wide range shows that the player walked without
        // tying the test to an exact speed or acceleration.
        Assert.InRange(-character.Transform.Position.Z, 3f, 8f);

        // The seat camera looks with the same controls while the walking player is off.
        character.SetOn(false);
        game.RunFrames();
        Assert.True(((TouchCharacterInput)character.Input).Axes.IsActiveAndEnabled);
    }

    /// <summary>
    /// Anything in addMore is created after the controls but in the same scene load, and the frame
    /// run afterwards lets all of it start before a finger lands.
    /// </summary>
    private static TouchAxes Load(TestGame game, TouchStickMode mode, Action? addMore = null)
    {
        TouchAxes axes = null!;
        game.LoadScene(_ =>
        {
            axes = TouchControlsBuilder.Create(mode: mode);
            addMore?.Invoke();
        });
        game.RunFrames();
        return axes;
    }
}
