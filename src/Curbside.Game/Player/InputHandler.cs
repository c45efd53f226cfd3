using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Game.Core;
using Curbside.Platform.Touch;

namespace Curbside.Game.Player;

/// <summary>
/// Samples the movement and look axes once per frame, from the on-screen controls in touch mode
/// and from the keyboard and mouse otherwise, for the cameras that turn with the player's look.
/// </summary>
public sealed class InputHandler : Component
{
    private float _horizontal;
    private float _vertical;
    private float _moveAmount;
    private float _mouseX;
    private float _mouseY;

    public static InputHandler? Instance { get; private set; }

    public float Horizontal => _horizontal;

    public float Vertical => _vertical;

    /// <summary>How hard the player pushes to move, 0..1, whichever way.</summary>
    public float MoveAmount => _moveAmount;

    /// <summary>Look input this frame, x to the right.</summary>
    public float MouseX => _mouseX;

    /// <summary>Look input this frame, y upwards.</summary>
    public float MouseY => _mouseY;

    /// <summary>Take the cursor at the first frame on a desktop.</summary>
    internal bool LockCursor { get; set; }

    /// <summary>The on-screen controls read in touch mode.</summary>
    internal TouchAxes? Touch { get; set; }

    protected override void OnCreated() => Instance = this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnFirstFrame()
    {
        if (LockCursor && !TouchControls.AreOn(Runtime))
            Runtime.Input.CursorLocked = true;
    }

    protected override void OnFrame()
    {
        if (TouchControls.AreOn(Runtime))
        {
            _horizontal = Touch?.GetAxis(AxisName.Horizontal) ?? 0f;
            _vertical = Touch?.GetAxis(AxisName.Vertical) ?? 0f;
            _mouseX = Touch?.GetAxis(AxisName.MouseX) ?? 0f;
            _mouseY = Touch?.GetAxis(AxisName.MouseY) ?? 0f;
        }
        else
        {
            var input = Runtime.Input;
            _horizontal = input.GetAxis(AxisName.Horizontal);
            _vertical = input.GetAxis(AxisName.Vertical);
            _mouseX = input.GetAxis(AxisName.MouseX);
            _mouseY = input.GetAxis(AxisName.MouseY);
        }
        _moveAmount = Math.Min(1f, MathF.Abs(_horizontal) + MathF.Abs(_vertical));
    }
}
