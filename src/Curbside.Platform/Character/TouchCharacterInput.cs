using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Platform.Touch;

namespace Curbside.Platform.Character;

/// <summary>
/// The on-screen controls as character input: the stick walks, pushed nearly all the way it runs;
/// the look area turns. Jumps come from a button of the game's, through <see cref="PressJump"/>.
/// </summary>
public sealed class TouchCharacterInput(TouchAxes axes) : ICharacterInput
{
    private bool _jump;

    /// <summary>Stick push from which the body runs.</summary>
    public float RunThreshold { get; set; } = 0.95f;

    public TouchAxes Axes => axes;

    public Vector2 Move => new(axes.GetAxis(AxisName.Horizontal), axes.GetAxis(AxisName.Vertical));

    public Vector2 Look => new(axes.GetAxis(AxisName.MouseX), axes.GetAxis(AxisName.MouseY));

    public bool Run => Move.Length() >= RunThreshold;

    public bool JumpPressed
    {
        get
        {
            var pressed = _jump;
            _jump = false;
            return pressed;
        }
    }

    public void PressJump() => _jump = true;
}
