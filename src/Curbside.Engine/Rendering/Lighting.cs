using System.Numerics;
using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// A scene's light: one sun, sky light from above fading to ground light from below, and
/// distance fog. Kept as a scene service; a scene that sets none gets a clear midday.
/// </summary>
public sealed class Lighting
{
    private Vector3 _sunDirection = Vector3.Normalize(new Vector3(-0.45f, -1f, -0.3f));

    /// <summary>The way sunlight travels, from the sun toward the ground.</summary>
    public Vector3 SunDirection
    {
        get => _sunDirection;
        set => _sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : -Vector3.UnitY;
    }

    public Color SunColor { get; set; } = new(255, 244, 222, 255);

    public float SunIntensity { get; set; } = 0.85f;

    /// <summary>Ambient light on surfaces facing up.</summary>
    public Color SkyColor { get; set; } = new(150, 178, 214, 255);

    /// <summary>Ambient light on surfaces facing down.</summary>
    public Color GroundColor { get; set; } = new(96, 88, 78, 255);

    public float AmbientIntensity { get; set; } = 0.55f;

    public Color FogColor { get; set; } = new(186, 206, 228, 255);

    /// <summary>Distance from the camera where fog begins.</summary>
    public float FogStart { get; set; } = 80f;

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public float FogEnd { get; set; } = 450f;

    /// <summary>The sky drawn behind everything in the window; none draws the plain fog colour.</summary>
    public SkyLook? Sky { get; set; }

    /// <summary>The scene's lighting, made with the defaults on first use.</summary>
    public static Lighting Of(Scene scene)
    {
        if (scene.GetService<Lighting>() is { } lighting)
            return lighting;
        lighting = new Lighting();
        scene.AddService(lighting);
        return lighting;
    }
}
