/*
 * Holds the axis names that InputState.GetAxis accepts; it throws for other strings.
 */
namespace Curbside.Engine.Input;

/// <summary>The named input axes.</summary>
public static class AxisName
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
}
