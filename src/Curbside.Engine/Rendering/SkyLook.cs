using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// A scene's sky, drawn behind everything in the window: a gradient from the fog colour at the
/// horizon to <see cref="ZenithColor"/> overhead, a glow and disc where the sun is, and a few
/// clouds placed by <see cref="Seed"/>.
/// </summary>
public sealed class SkyLook
{
    public Color ZenithColor { get; init; } = new(92, 140, 204, 255);

    public Color SunDiscColor { get; init; } = new(255, 250, 230, 255);

    /// <summary>How much of the sun shows, 0 to 1: its disc and the glow round it fade out together as night falls.</summary>
    public float SunShown { get; init; } = 1f;

    public Color CloudColor { get; init; } = new(250, 250, 252, 255);

    public int Clouds { get; init; } = 9;

    public int Seed { get; init; } = 1;
}
