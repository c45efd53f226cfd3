using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Input;

/// <summary>
/// Input driven by code, for tests and the bot: hold and release keys, press a key for one frame,
/// move and click the mouse, put fingers down, move and lift them.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly HashSet<KeyboardKey> _held = [];
    private readonly HashSet<KeyboardKey> _releaseAfterFrame = [];
    private readonly HashSet<MouseButton> _mouseHeld = [];
    private readonly HashSet<MouseButton> _mouseReleaseAfterFrame = [];
    private readonly Dictionary<int, Vector2> _fingers = [];
    private readonly HashSet<int> _liftAfterFrame = [];
    private readonly HashSet<GamepadButton> _padHeld = [];
    private bool _cancelTouches;

    public Vector2 MousePosition { get; set; }
    public float MouseWheel { get; set; }
    public bool GamepadConnected { get; set; }
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }

    public void Hold(KeyboardKey key) => _held.Add(key);

    public void Release(KeyboardKey key) => _held.Remove(key);

    /// <summary>Holds the key for exactly the next frame.</summary>
    public void Press(KeyboardKey key)
    {
        _held.Add(key);
        _releaseAfterFrame.Add(key);
    }

    public void HoldMouse(MouseButton button = MouseButton.Left) => _mouseHeld.Add(button);

    public void ReleaseMouse(MouseButton button = MouseButton.Left) => _mouseHeld.Remove(button);

    /// <summary>Moves the mouse there and holds the button for the next frame only.</summary>
    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        MousePosition = position;
        _mouseHeld.Add(button);
        _mouseReleaseAfterFrame.Add(button);
    }

    public void HoldPad(GamepadButton button) => _padHeld.Add(button);

    public void FingerDown(int fingerId, Vector2 position) => _fingers[fingerId] = position;

    public void FingerMove(int fingerId, Vector2 position) => _fingers[fingerId] = position;

    public void FingerUp(int fingerId) => _fingers.Remove(fingerId);

    /// <summary>Puts a finger down for exactly the next frame.</summary>
    public void Tap(Vector2 position, int fingerId = 0)
    {
        _fingers[fingerId] = position;
        _liftAfterFrame.Add(fingerId);
    }

    /// <summary>The next frame ends every touch as cancelled.</summary>
    public void CancelTouches() => _cancelTouches = true;

    public void ReleaseAll()
    {
        _held.Clear();
        _mouseHeld.Clear();
        _fingers.Clear();
        _padHeld.Clear();
    }

    public void Poll(RawInput input)
    {
        InputState.Copy(_held, input.KeysHeld);
        InputState.Copy(_mouseHeld, input.MouseButtonsHeld);
        input.MousePosition = MousePosition;
        input.MouseWheel = MouseWheel;
        input.Fingers.Clear();
        foreach (var (id, position) in _fingers)
            input.Fingers[id] = position;
        input.TouchesCancelled = _cancelTouches;
        input.GamepadConnected = GamepadConnected;
        InputState.Copy(_padHeld, input.GamepadButtonsHeld);
        input.GamepadLeftX = LeftStick.X;
        input.GamepadLeftY = LeftStick.Y;
        input.GamepadRightX = RightStick.X;
        input.GamepadRightY = RightStick.Y;

        MouseWheel = 0f;
        _cancelTouches = false;
        ReleaseAfterFrame(_held, _releaseAfterFrame);
        ReleaseAfterFrame(_mouseHeld, _mouseReleaseAfterFrame);
        foreach (var id in _liftAfterFrame)
            _fingers.Remove(id);
        _liftAfterFrame.Clear();
    }

    private static void ReleaseAfterFrame<T>(HashSet<T> held, HashSet<T> release)
    {
        foreach (var item in release)
            held.Remove(item);
        release.Clear();
    }
}
