using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// A picture as plain pixels, row by row from the top-left, that a <see cref="UiPicture"/> shows.
/// The window host uploads it on first draw; it is never changed after that.
/// </summary>
public sealed class UiPixels
{
    public UiPixels(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Pixels = new Color[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public Color[] Pixels { get; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }
}
