using System.Numerics;

namespace Curbside.Engine.Core;

/// <summary>
/// How the active camera maps the world to the screen. UI hit testing and world-space canvases
/// use it; it is pure math, so it works headless too.
/// </summary>
public interface IViewProjection
{
    /// <summary>Screen pixel (top-left origin) of a world point; false when the point is behind the camera.</summary>
    bool WorldToScreen(Vector3 world, out Vector2 screen);

    /// <summary>The ray from the camera through a screen pixel.</summary>
    Ray ScreenPointToRay(Vector2 screen);
}
