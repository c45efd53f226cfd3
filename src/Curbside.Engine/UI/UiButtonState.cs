/*
 * Names the states from which UiButton picks its tint; Normal is the default value.
 */
namespace Curbside.Engine.UI;

public enum UiButtonState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
