using System.Numerics;

namespace Curbside.Engine.UI;

/// <summary>
/// Shows a picture through its rectangle as through a window: the picture point <see cref="Focus"/>
/// sits at the rectangle's centre, <see cref="Zoom"/> canvas units to a picture pixel, turned by
/// <see cref="Rotation"/> about that centre. What falls outside the rectangle is not drawn.
/// </summary>
public sealed class UiPicture : UiGraphic
{
    /// <summary>Nothing is drawn until a picture is set.</summary>
    public UiPixels? Pixels { get; set; }

    /// <summary>The picture point, in pixels from its top-left corner, shown at the rectangle's centre.</summary>
    public Vector2 Focus { get; set; }

    public float Zoom { get; set; } = 1f;

    /// <summary>Radians, clockwise on the screen.</summary>
    public float Rotation { get; set; }

    /// <summary>The canvas point, relative to the rectangle's centre, where a picture point is drawn.</summary>
    public Vector2 PictureToLocal(Vector2 picture) => Rotate((picture - Focus) * Zoom, Rotation);

    /// <summary>The picture point drawn at a canvas point given relative to the rectangle's centre.</summary>
    public Vector2 LocalToPicture(Vector2 local) => Rotate(local, -Rotation) / Zoom + Focus;

    private static Vector2 Rotate(Vector2 point, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(point.X * cos - point.Y * sin, point.X * sin + point.Y * cos);
    }
}
