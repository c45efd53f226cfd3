/*
 * Turns the raw input polled from an IInputSource into the state that game code queries during a
 * frame. BeginFrame drives it: it polls into one reused RawInput, moves the current keys and
 * buttons into the previous sets, then derives pointer motion, touches and axes. Down and up
 * queries compare the two sets, and touch phases compare fingers with the last poll, so a second
 * BeginFrame within a frame would lose those edges.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Input;

/// <summary>
/// The input of the current frame: keys, mouse, gamepad, touches with phases and the four named
/// axes. Sampled once at the start of each frame from the input source.
/// </summary>
public sealed class InputState
{
    private const float StickDeadZone = 0.2f;
    private const float MouseAxisScale = 0.1f;
    private const float MouseSmoothing = 0.5f;
    private const int MouseFingerId = 0;
    private const int CursorWarpFrames = 2;

    private readonly RawInput _raw = new();
    private readonly HashSet<KeyboardKey> _keys = [];
    private readonly HashSet<KeyboardKey> _previousKeys = [];
    private readonly HashSet<MouseButton> _mouse = [];
    private readonly HashSet<MouseButton> _previousMouse = [];
    private readonly HashSet<GamepadButton> _pad = [];
    private readonly Dictionary<int, Vector2> _previousFingers = [];
    private readonly List<Touch> _touches = [];
    private readonly SmoothedAxis _horizontal = new();
    private readonly SmoothedAxis _vertical = new();
    private Vector2 _mouseAxes;
    private Vector2 _previousMousePosition;
    private bool _hasMousePosition;
    private bool _lockSeenLastFrame;
    private int _framesToSettle;

    public InputState(int screenWidth, int screenHeight) => SetScreenSize(screenWidth, screenHeight);

    /// <summary>
    /// The default script holds nothing, so queries work before a host assigns its own source.
    /// </summary>
    public IInputSource Source { get; set; } = new ScriptedInput();

    /// <summary>The mouse acts as one finger and reports touches instead of clicks.</summary>
    public bool MouseIsFinger { get; set; }

    /// <summary>When locked the pointer is hidden and held in the window; mouse axes still move.</summary>
    public bool CursorLocked { get; set; }

    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public Vector2 MousePosition { get; private set; }
    public Vector2 MouseDelta { get; private set; }
    public float MouseWheel { get; private set; }
    public bool GamepadConnected { get; private set; }
    public IReadOnlyList<Touch> Touches => _touches;
    /// <summary>
    /// Exposes the raw list itself, which ClearFrame empties at the next BeginFrame.
    /// </summary>
    public IReadOnlyList<char> Typed => _raw.Typed;

    public void SetScreenSize(int width, int height)
    {
        // A width or height of 0 is stored as 1, so neither is ever below 1.
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
    }

    public bool GetKey(KeyboardKey key) => _keys.Contains(key);
    /// <summary>
    /// True only in the first frame of a hold, since the next BeginFrame copies the key into the
    /// previous set.
    /// </summary>
    public bool GetKeyDown(KeyboardKey key) => _keys.Contains(key) && !_previousKeys.Contains(key);
    public bool GetKeyUp(KeyboardKey key) => !_keys.Contains(key) && _previousKeys.Contains(key);

    public bool GetMouseButton(MouseButton button) => _mouse.Contains(button);
    public bool GetMouseButtonDown(MouseButton button) => _mouse.Contains(button) && !_previousMouse.Contains(button);
    public bool GetMouseButtonUp(MouseButton button) => !_mouse.Contains(button) && _previousMouse.Contains(button);

    public bool GetPadButton(GamepadButton button) => _pad.Contains(button);

    public Vector2 LeftStick { get; private set; }
    public Vector2 RightStick { get; private set; }

    /// <summary>The value of a named axis: "Horizontal" and "Vertical" in [-1, 1], "Mouse X"/"Mouse Y" per frame.</summary>
    public float GetAxis(string name) => name switch
    {
        AxisName.Horizontal => _horizontal.Value,
        AxisName.Vertical => _vertical.Value,
        AxisName.MouseX => _mouseAxes.X,
        AxisName.MouseY => _mouseAxes.Y,
        _ => throw new ArgumentException($"There is no input axis named '{name}'.", nameof(name)),
    };

    /// <summary>Samples the source for a new frame.</summary>
    public void BeginFrame(float unscaledSeconds)
    {
        // Resets only the wheel, the cancel flag and typed characters; held keys, fingers and
        // positions stay until the source overwrites them.
        _raw.ClearFrame();
        Source.Poll(_raw);

        Swap(_keys, _previousKeys, _raw.KeysHeld);
        Copy(_raw.GamepadButtonsHeld, _pad);
        GamepadConnected = _raw.GamepadConnected;
        LeftStick = GamepadConnected ? DeadZone(new Vector2(_raw.GamepadLeftX, _raw.GamepadLeftY)) : Vector2.Zero;
        RightStick = GamepadConnected ? DeadZone(new Vector2(_raw.GamepadRightX, _raw.GamepadRightY)) : Vector2.Zero;

        MousePosition = _raw.MousePosition;
        // Locking or freeing the cursor warps the pointer; that jump is not the player moving the mouse.
        if (CursorLocked != _lockSeenLastFrame)
            _framesToSettle = CursorWarpFrames;
        _lockSeenLastFrame = CursorLocked;
        // A lock change sets the counter to 2, so this frame and the next report no movement and
        // the third is measured again. The first poll also gives zero, having no earlier position
        // to compare with.
        MouseDelta = _hasMousePosition && _framesToSettle == 0 ? MousePosition - _previousMousePosition : Vector2.Zero;
        if (_framesToSettle > 0)
            _framesToSettle--;
        // Stored even while settling, so the first measured delta starts from the latest position
        // and not from before the jump.
        _previousMousePosition = MousePosition;
        _hasMousePosition = true;
        MouseWheel = _raw.MouseWheel;

        if (MouseIsFinger)
        {
            var fingerDown = _raw.MouseButtonsHeld.Contains(MouseButton.Left);
            // Clears every button, not just the left, so no clicks are reported in this mode. It
            // must happen before the sets are updated below, and the finger must be added before
            // UpdateTouches reads it.
            _raw.MouseButtonsHeld.Clear();
            if (fingerDown)
                _raw.Fingers[MouseFingerId] = _raw.MousePosition;
        }
        Swap(_mouse, _previousMouse, _raw.MouseButtonsHeld);
        UpdateTouches();
        UpdateAxes(unscaledSeconds);
    }

    private void UpdateAxes(float seconds)
    {
        var right = GetKey(KeyboardKey.D) || GetKey(KeyboardKey.Right) ? 1f : 0f;
        var left = GetKey(KeyboardKey.A) || GetKey(KeyboardKey.Left) ? 1f : 0f;
        var up = GetKey(KeyboardKey.W) || GetKey(KeyboardKey.Up) ? 1f : 0f;
        var down = GetKey(KeyboardKey.S) || GetKey(KeyboardKey.Down) ? 1f : 0f;
        // Opposite keys cancel out, and key plus stick is clamped: D with the stick at 0.5 gives
        // 1.5, passed on as 1.
        _horizontal.Update(Math.Clamp(right - left + LeftStick.X, -1f, 1f), seconds);
        // Sticks report down as positive; the vertical axis is positive forward.
        _vertical.Update(Math.Clamp(up - down - LeftStick.Y, -1f, 1f), seconds);

        // Mouse movement is already a distance per frame, while the stick is a rate and so is
        // multiplied by time. At 1/60 s a full stick adds 1, as much as 10 units of mouse
        // movement.
        var look = new Vector2(MouseDelta.X, -MouseDelta.Y) * MouseAxisScale + new Vector2(RightStick.X, -RightStick.Y) * 60f * seconds;
        // Blends half of the new value with half of the last result: a single look of 1 reads 0.5,
        // then 0.25, then 0.125 once movement stops.
        _mouseAxes = Vector2.Lerp(look, _mouseAxes, MouseSmoothing);
    }

    private void UpdateTouches()
    {
        _touches.Clear();
        // Fingers that are gone are reported once more at their last known position, with no
        // movement.
        foreach (var (id, previous) in _previousFingers)
        {
            if (_raw.TouchesCancelled)
                _touches.Add(new Touch(id, previous, Vector2.Zero, TouchPhase.Cancelled));
            else if (!_raw.Fingers.ContainsKey(id))
                _touches.Add(new Touch(id, previous, Vector2.Zero, TouchPhase.Ended));
        }
        if (!_raw.TouchesCancelled)
        {
            foreach (var (id, position) in _raw.Fingers)
            {
                if (!_previousFingers.TryGetValue(id, out var previous))
                    _touches.Add(new Touch(id, position, Vector2.Zero, TouchPhase.Began));
                else
                    _touches.Add(new Touch(id, position, position - previous, position == previous ? TouchPhase.Stationary : TouchPhase.Moved));
            }
        }
        // After a cancel this stays empty, so a finger still down in the next frame starts a new
        // touch as Began.
        _previousFingers.Clear();
        if (!_raw.TouchesCancelled)
            foreach (var (id, position) in _raw.Fingers)
                _previousFingers[id] = position;
    }

    /// <summary>
    /// Tests the length of the whole stick vector, not each axis: (0.1, 0.1) becomes zero, but
    /// (0.15, 0.15) is about 0.21 long and passes unchanged.
    /// </summary>
    private static Vector2 DeadZone(Vector2 stick) => stick.Length() < StickDeadZone ? Vector2.Zero : stick;

    private static void Swap<T>(HashSet<T> current, HashSet<T> previous, HashSet<T> incoming)
    {
        // The old values must be saved before the new ones overwrite them, or down and up would
        // never be seen. Contents are copied, so the set instances stay the same.
        Copy(current, previous);
        Copy(incoming, current);
    }

    /// <summary>Copies by walking the set itself; UnionWith boxes its enumerator, and this runs every frame.</summary>
    internal static void Copy<T>(HashSet<T> from, HashSet<T> to)
    {
        // The two sets must be different instances, because clearing the target would otherwise
        // empty the source too.
        to.Clear();
        foreach (var item in from)
            to.Add(item);
    }
}
