/*
 * Checks how InputState turns raw device state into keys, axes, touches and mouse movement. A test
 * changes the ScriptedInput first and then calls Frame, since InputState takes in its source in
 * BeginFrame; the asserts see that frame's result until the next call. xUnit makes a new instance
 * for each test case, so no held key or finger carries over.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Raylib_cs;

namespace Curbside.Engine.Tests.Input;

public sealed class InputStateTests
{
    private readonly ScriptedInput _script = new();
    private readonly InputState _input = new(1280, 720);

    public InputStateTests() => _input.Source = _script;

    private void Frame() => _input.BeginFrame(1f / 60f);

    /// <summary>
    /// One case per kind of device. They are actions because this member is static, while the
    /// script they act on belongs to the test instance; the gamepad case also has to connect the
    /// pad.
    /// </summary>
    public static TheoryData<Action<ScriptedInput>> HeldInputs => new()
    {
        script => script.Hold(KeyboardKey.W),
        script => script.HoldMouse(),
        script =>
        {
            script.GamepadConnected = true;
            script.HoldPad(GamepadButton.RightFaceDown);
        },
        script => script.FingerDown(1, new Vector2(40, 40)),
    };

    [Theory]
    [MemberData(nameof(HeldInputs))]
    public void Holding_input_down_allocates_nothing_from_frame_to_frame(Action<ScriptedInput> hold)
    {
        hold(_script);
        // Ten frames get the press itself and any first-use buffers out of the way before bytes
        // are counted.
        for (var i = 0; i < 10; i++)
            Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_finger_goes_through_began_moved_stationary_ended()
    {
        var phases = new List<TouchPhase>();
        _script.FingerDown(3, new Vector2(10, 10));
        Frame();
        phases.Add(_input.Touches.Single().Phase);
        _script.FingerMove(3, new Vector2(30, 10));
        Frame();
        phases.Add(_input.Touches.Single().Phase);
        Assert.Equal(new Vector2(20, 0), _input.Touches.Single().DeltaPosition);
        Frame();
        phases.Add(_input.Touches.Single().Phase);
        _script.FingerUp(3);
        // A lifted finger is still listed for one frame as Ended, and the next frame drops it.
        Frame();
        phases.Add(_input.Touches.Single().Phase);
        Frame();

        Assert.Equal([TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended], phases);
        Assert.Empty(_input.Touches);
    }

    [Fact]
    public void Cancelled_touches_end_as_cancelled_and_do_not_come_back()
    {
        _script.FingerDown(0, new Vector2(5, 5));
        _script.FingerDown(1, new Vector2(50, 5));
        Frame();
        _script.CancelTouches();
        Frame();

        Assert.All(_input.Touches, touch => Assert.Equal(TouchPhase.Cancelled, touch.Phase));
        // Backs up the line above, which would pass on an empty list.
        Assert.Equal(2, _input.Touches.Count);
    }

    [Fact]
    public void In_touch_mode_the_mouse_is_finger_zero_and_clicks_nothing()
    {
        _input.MouseIsFinger = true;
        _script.Click(new Vector2(100, 200));
        Frame();

        var touch = Assert.Single(_input.Touches);
        Assert.Equal((0, TouchPhase.Began, new Vector2(100, 200)), (touch.FingerId, touch.Phase, touch.Position));
        Assert.False(_input.GetMouseButtonDown(MouseButton.Left));
    }

    [Fact]
    public void Key_down_and_up_last_one_frame()
    {
        // Press holds the key for a single frame, so the second frame sees it go up without a call
        // to Release.
        _script.Press(KeyboardKey.E);
        Frame();
        Assert.True(_input.GetKeyDown(KeyboardKey.E));
        Frame();
        Assert.False(_input.GetKey(KeyboardKey.E));
        Assert.True(_input.GetKeyUp(KeyboardKey.E));
        Frame();
        Assert.False(_input.GetKeyUp(KeyboardKey.E));
    }

    [Theory]
    [InlineData(KeyboardKey.W, AxisName.Vertical, 1f)]
    [InlineData(KeyboardKey.Down, AxisName.Vertical, -1f)]
    [InlineData(KeyboardKey.A, AxisName.Horizontal, -1f)]
    [InlineData(KeyboardKey.Right, AxisName.Horizontal, 1f)]
    public void Held_keys_ease_their_axis_to_full_then_back_to_zero(KeyboardKey key, string axis, float full)
    {
        _script.Hold(key);
        Frame();
        var first = _input.GetAxis(axis);
        for (var i = 0; i < 30; i++)
            Frame();

        // One frame of 1/60 s moves the axis only a little; about 30 more, half a second, must
        // land on exactly 1 or -1, not just near it.
        Assert.InRange(MathF.Abs(first), 0.01f, 0.2f);
        Assert.Equal(full, _input.GetAxis(axis));

        _script.Release(key);
        for (var i = 0; i < 30; i++)
            Frame();
        Assert.Equal(0f, _input.GetAxis(axis));
    }

    [Fact]
    public void Mouse_axes_follow_the_mouse_up_is_positive()
    {
        // The first frame takes in the starting position, so the ten moves are measured from
        // there. Screen Y grows downward, so -10 moves the mouse up and the axis must come out
        // positive.
        _script.MousePosition = new Vector2(640, 360);
        Frame();
        for (var i = 0; i < 10; i++)
        {
            _script.MousePosition += new Vector2(10, -10);
            Frame();
        }

        Assert.True(_input.GetAxis(AxisName.MouseX) > 0.5f);
        Assert.True(_input.GetAxis(AxisName.MouseY) > 0.5f);
        Assert.Throws<ArgumentException>(() => _input.GetAxis("Jump"));
    }

    [Fact]
    public void The_warp_of_locking_the_cursor_is_not_taken_for_mouse_movement()
    {
        _script.MousePosition = new Vector2(535, 493);
        Frame();
        _input.CursorLocked = true;
        // The jump from (535, 493) to (640, 360) plays the cursor being warped on locking; taken
        // as movement it would be (105, -133).
        _script.MousePosition = new Vector2(640, 360);
        Frame();
        Frame();
        Assert.Equal(Vector2.Zero, _input.MouseDelta);
        Assert.Equal(0f, _input.GetAxis(AxisName.MouseX));

        _script.MousePosition += new Vector2(12, 0);
        Frame();
        Assert.Equal(new Vector2(12, 0), _input.MouseDelta);
    }
}
