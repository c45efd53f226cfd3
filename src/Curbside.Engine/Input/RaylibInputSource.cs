using Raylib_cs;

namespace Curbside.Engine.Input;

/// <summary>
/// Reads the window's keyboard, mouse, touch points, first gamepad and typed characters each
/// frame, and locks or frees the cursor as the game asks. Window host only.
/// </summary>
public sealed class RaylibInputSource(InputState state) : IInputSource
{
    private static readonly KeyboardKey[] s_keys = [.. Enum.GetValues<KeyboardKey>().Where(key => key != KeyboardKey.Null).Distinct()];
    private static readonly MouseButton[] s_mouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] s_padButtons = [.. Enum.GetValues<GamepadButton>().Where(button => button != GamepadButton.Unknown)];

    private bool _cursorLocked;
    private bool _wasFocused = true;

    public void Poll(RawInput input)
    {
        ApplyCursorLock();

        // A press let go again within one frame (a quick tap on a touchpad) still counts as
        // held for this frame, so it is seen going down and, next frame, up.
        input.KeysHeld.Clear();
        foreach (var key in s_keys)
            if (Raylib.IsKeyDown(key) || Raylib.IsKeyPressed(key))
                input.KeysHeld.Add(key);

        input.MouseButtonsHeld.Clear();
        foreach (var button in s_mouseButtons)
            if (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button))
                input.MouseButtonsHeld.Add(button);
        input.MousePosition = Raylib.GetMousePosition();
        input.MouseWheel = Raylib.GetMouseWheelMove();

        PollTouches(input);
        PollGamepad(input);

        for (var code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
            if (code <= char.MaxValue && !char.IsControl((char)code))
                input.Typed.Add((char)code);
    }

    private void ApplyCursorLock()
    {
        if (state.CursorLocked == _cursorLocked)
            return;
        _cursorLocked = state.CursorLocked;
        if (_cursorLocked)
            Raylib.DisableCursor();
        else
            Raylib.EnableCursor();
    }

    private void PollTouches(RawInput input)
    {
        input.Fingers.Clear();
        var focused = Raylib.IsWindowFocused();
        input.TouchesCancelled = _wasFocused && !focused;
        _wasFocused = focused;
        if (!focused)
            return;

        var count = Raylib.GetTouchPointCount();
        // On desktop raylib mirrors the left mouse button as touch point 0; the mouse already
        // reports that, and --touch mode turns it into a finger on its own.
        if (count == 1 && Raylib.IsMouseButtonDown(MouseButton.Left) && Raylib.GetTouchPosition(0) == input.MousePosition)
            return;
        for (var i = 0; i < count; i++)
            input.Fingers[Raylib.GetTouchPointId(i)] = Raylib.GetTouchPosition(i);
    }

    private static void PollGamepad(RawInput input)
    {
        input.GamepadButtonsHeld.Clear();
        input.GamepadConnected = Raylib.IsGamepadAvailable(0);
        if (!input.GamepadConnected)
        {
            (input.GamepadLeftX, input.GamepadLeftY, input.GamepadRightX, input.GamepadRightY) = (0f, 0f, 0f, 0f);
            return;
        }
        foreach (var button in s_padButtons)
            if (Raylib.IsGamepadButtonDown(0, button))
                input.GamepadButtonsHeld.Add(button);
        input.GamepadLeftX = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX);
        input.GamepadLeftY = Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY);
        input.GamepadRightX = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX);
        input.GamepadRightY = Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY);
    }
}
