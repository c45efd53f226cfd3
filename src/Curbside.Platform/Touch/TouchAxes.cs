using Curbside.Engine.Core;
using Curbside.Engine.Input;

namespace Curbside.Platform.Touch;

/// <summary>
/// The four input axes on a touch screen: "Horizontal" and "Vertical" from the movement stick,
/// "Mouse X" and "Mouse Y" from the look area. Lives on the touch controls' canvas.
/// </summary>
public sealed class TouchAxes : Component
{
    public TouchStick? Stick { get; set; }

    public TouchLookArea? LookArea { get; set; }

    /// <summary>The value of a named axis, 0 while the controls are hidden.</summary>
    public float GetAxis(string name)
    {
        var on = IsActiveAndEnabled;
        return name switch
        {
            AxisName.Horizontal => on && Stick != null ? Stick.Value.X : 0f,
            AxisName.Vertical => on && Stick != null ? Stick.Value.Y : 0f,
            AxisName.MouseX => on && LookArea != null ? LookArea.Value.X : 0f,
            AxisName.MouseY => on && LookArea != null ? LookArea.Value.Y : 0f,
            _ => throw new ArgumentException($"There is no touch axis named '{name}'.", nameof(name)),
        };
    }
}
