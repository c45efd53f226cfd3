/*
 * Computes the icon one pixel at a time: Pixels walks the grid and asks At for the colour and
 * opacity at each pixel's centre, and At tests the shapes from front to back with InRoundedBox and
 * circle distances. Coordinates are in pixels with Y growing downward, so the shapes fit only a 64
 * pixel icon.
 */
using System.Numerics;

namespace Curbside.Game.Content;

/// <summary>
/// The game's window icon, drawn in code: a little yellow cab with its roof sign on a dark
/// rounded square, as RGBA pixels, row by row from the top.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    private static readonly (byte R, byte G, byte B) Night = (20, 24, 34);
    private static readonly (byte R, byte G, byte B) Cab = (255, 196, 40);
    private static readonly (byte R, byte G, byte B) Glass = (40, 52, 70);
    private static readonly (byte R, byte G, byte B) Tyre = (12, 12, 14);

    public static byte[] Pixels()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var (colour, alpha) = At(new Vector2(x + 0.5f, y + 0.5f));
                var index = (y * Size + x) * 4;
                pixels[index] = colour.R;
                pixels[index + 1] = colour.G;
                pixels[index + 2] = colour.B;
                pixels[index + 3] = alpha;
            }
        return pixels;
    }

    private static ((byte R, byte G, byte B) Colour, byte Alpha) At(Vector2 p)
    {
        // Outside the rounded square the pixel is fully transparent; its colour no longer matters.
        if (!InRoundedBox(p, new Vector2(2, 2), new Vector2(62, 62), 12f))
            return (Night, 0);
        // The first match wins, so tyres cover the body and the glass, tested next, covers the
        // cabin around it.
        if (Vector2.Distance(p, new Vector2(19, 46)) < 6.5f || Vector2.Distance(p, new Vector2(45, 46)) < 6.5f)
            return (Tyre, 255);
        if (InRoundedBox(p, new Vector2(23, 25), new Vector2(41, 32), 2f))
            return (Glass, 255);
        if (InRoundedBox(p, new Vector2(8, 31), new Vector2(56, 45), 4f) || InRoundedBox(p, new Vector2(20, 22), new Vector2(44, 33), 4f)
            || InRoundedBox(p, new Vector2(27, 15), new Vector2(37, 21), 1.5f))
            return (Cab, 255);
        return (Night, 255);
    }

    private static bool InRoundedBox(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        // Clamping to the box shrunk by the radius gives the nearest inner point; being within the
        // radius of it rounds the corners. Each side must be at least twice the radius, or the
        // clamp limits cross.
        var inner = Vector2.Clamp(p, min + new Vector2(radius), max - new Vector2(radius));
        return Vector2.Distance(p, inner) <= radius;
    }
}
