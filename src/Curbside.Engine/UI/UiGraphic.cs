using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>A widget that draws something in its rectangle, in its colour times a tint (buttons set the tint).</summary>
public abstract class UiGraphic : UiWidget
{
    public Color Color { get; set; } = Color.White;

    public Color Tint { get; set; } = Color.White;

    /// <summary>The colour drawn: <see cref="Color"/> multiplied by <see cref="Tint"/>.</summary>
    public Color DrawColor => Multiply(Color, Tint);

    internal static Color Multiply(Color a, Color b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));
}
