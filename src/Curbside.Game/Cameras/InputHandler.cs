using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Game.Core;
using Curbside.Platform.Touch;

namespace Curbside.Game.Cameras;

/// <summary>
/// Samples the movement and look axes once per frame, from the on-screen controls in touch mode
/// and from the keyboard and mouse otherwise, for the cameras that turn with the player's look.
/// </summary>
public sealed class InputHandler : Component
{
    public static InputHandler? Instance { get; private set; }

    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    /// <summary>How hard the player pushes to move, 0..1, whichever way.</summary>
    public float MoveAmount { get; private set; }

    /// <summary>Look input this frame, x to the right.</summary>
    public float MouseX { get; private set; }

    /// <summary>Look input this frame, y upwards.</summary>
    public float MouseY { get; private set; }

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
            Horizontal = Touch?.GetAxis(AxisName.Horizontal) ?? 0f;
            Vertical = Touch?.GetAxis(AxisName.Vertical) ?? 0f;
            MouseX = Touch?.GetAxis(AxisName.MouseX) ?? 0f;
            MouseY = Touch?.GetAxis(AxisName.MouseY) ?? 0f;
        }
        else
        {
            var input = Runtime.Input;
            Horizontal = input.GetAxis(AxisName.Horizontal);
            Vertical = input.GetAxis(AxisName.Vertical);
            MouseX = input.GetAxis(AxisName.MouseX);
            MouseY = input.GetAxis(AxisName.MouseY);
        }
        MoveAmount = Math.Min(1f, MathF.Abs(Horizontal) + MathF.Abs(Vertical));
    }
}
