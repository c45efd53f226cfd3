using System.Numerics;
using Curbside.Engine.Input;
using Raylib_cs;

namespace Curbside.Platform.Character;

/// <summary>WASD or arrows to walk, shift to run, space to jump, the mouse to look while the cursor is locked.</summary>
public sealed class DesktopCharacterInput : ICharacterInput
{
    public Vector2 Move => new(GameInput.GetAxis(AxisName.Horizontal), GameInput.GetAxis(AxisName.Vertical));

    // A free cursor is for clicking the UI; moving it must not turn the view.
    public Vector2 Look => GameInput.CursorLocked
        ? new Vector2(GameInput.GetAxis(AxisName.MouseX), GameInput.GetAxis(AxisName.MouseY))
        : Vector2.Zero;

    public bool Run => GameInput.GetKey(KeyboardKey.LeftShift) || GameInput.GetKey(KeyboardKey.RightShift);

    public bool JumpPressed => GameInput.GetKeyDown(KeyboardKey.Space);
}
