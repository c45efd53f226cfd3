namespace Curbside.Engine.UI;

public enum CanvasMode
{
    /// <summary>Covers the whole screen, drawn over the 3D view in sort order.</summary>
    Screen,

    /// <summary>A flat rectangle placed in the world by its object's transform.</summary>
    World,
}
