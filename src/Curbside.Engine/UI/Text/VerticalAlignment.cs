/*
 * Chooses where TextLayout starts the block of lines within the box height.
 */
namespace Curbside.Engine.UI.Text;

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
