/*
 * Chooses how TextLayout shifts each line within the box width; Left adds no shift.
 */
namespace Curbside.Engine.UI.Text;

public enum HorizontalAlignment
{
    Left,
    Center,
    Right,
}
