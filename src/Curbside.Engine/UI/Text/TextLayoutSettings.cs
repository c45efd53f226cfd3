using System.Numerics;

namespace Curbside.Engine.UI.Text;

/// <summary>How to lay text out in a box; equal settings and text give an equal layout.</summary>
public readonly record struct TextLayoutSettings(
    float FontSize,
    Vector2 BoxSize,
    bool Wrap,
    HorizontalAlignment AlignX,
    VerticalAlignment AlignY,
    float LineSpacing = 1.15f);
