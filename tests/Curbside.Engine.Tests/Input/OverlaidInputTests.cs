/*
 * Checks OverlaidInput, which feeds InputState from two sources at once: held keys count from
 * either, while the pointer, mouse buttons and fingers come from the second alone. Both are
 * ScriptedInput here, the first playing the real devices, and Frame samples them through
 * InputState.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Raylib_cs;

namespace Curbside.Engine.Tests.Input;

public sealed class OverlaidInputTests
{
    private readonly ScriptedInput _devices = new();
    private readonly ScriptedInput _script = new();
    private readonly InputState _input = new(1280, 720);

    public OverlaidInputTests() => _input.Source = new OverlaidInput(_devices, _script);

    private void Frame() => _input.BeginFrame(1f / 60f);

    [Fact]
    public void Keys_count_from_both_but_the_pointer_its_buttons_and_fingers_are_the_scripts_alone()
    {
        // The devices keep all this held to the end of the test, so each later check runs against
        // their competing state.
        _devices.Hold(KeyboardKey.Escape);
        _devices.MousePosition = new Vector2(900, 100);
        _devices.HoldMouse();
        _devices.FingerDown(3, new Vector2(5, 5));
        _script.Hold(KeyboardKey.W);
        _script.MousePosition = new Vector2(200, 300);
        Frame();

        Assert.True(_input.GetKey(KeyboardKey.Escape));
        Assert.True(_input.GetKey(KeyboardKey.W));
        Assert.Equal(new Vector2(200, 300), _input.MousePosition);
        Assert.False(_input.GetMouseButton(MouseButton.Left));
        Assert.Empty(_input.Touches);

        _script.Click(new Vector2(40, 50));
        _script.Release(KeyboardKey.W);
        Frame();
        Assert.True(_input.GetMouseButtonDown(MouseButton.Left));
        Assert.Equal(new Vector2(40, 50), _input.MousePosition);
        Assert.False(_input.GetKey(KeyboardKey.W));
        // Click lasts one frame. The devices' button is still down, so an up here proves that it
        // does not keep the button held.
        Frame();
        Assert.True(_input.GetMouseButtonUp(MouseButton.Left), "the script's click lets go after its frame, whatever the real mouse holds");
    }

    [Fact]
    public void Overlaying_allocates_nothing_from_frame_to_frame()
    {
        _devices.Hold(KeyboardKey.A);
        _script.Hold(KeyboardKey.W);
        _script.FingerDown(0, new Vector2(10, 10));
        // Ten frames first, so that the steady state is measured and not the first press.
        for (var i = 0; i < 10; i++)
            Frame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
            Frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
