using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// How a surface looks under the lit shader: a base colour that tints the vertex colours, an
/// emissive colour added on top (lamps, signs), or no lighting at all. Renderers that share a
/// material instance can be merged by the <see cref="StaticBatcher"/>.
/// </summary>
public sealed class Material(string name, Color baseColor)
{
    /// <summary>Plain white, lit; used by renderers given no material.</summary>
    public static readonly Material Default = new("Default", Color.White);

    public string Name { get; } = name;

    public Color BaseColor { get; set; } = baseColor;

    /// <summary>Light the surface gives off itself, added after lighting and before fog.</summary>
    public Color Emissive { get; set; } = Color.Black;

    /// <summary>Skips sun and sky light: the colour shows as is, fog still applies.</summary>
    public bool Unlit { get; set; }

    /// <summary>
    /// Draws with the surface atlas: each vertex colour's alpha names its surface (see
    /// <see cref="SurfaceAtlas"/>), and the surface is opaque whatever that alpha.
    /// </summary>
    public bool Textured { get; set; }

    /// <summary>
    /// Drawn after every solid surface and the sky, blended and without hiding what lies behind:
    /// soft shadows on the ground, steam.
    /// </summary>
    public bool Overlay { get; set; }

    /// <summary>
    /// A picture camera whose picture the surface shows, unlit, by its mesh's texture coordinates
    /// and tinted by its vertex colours, instead of being lit; unset, an ordinary lit surface.
    /// </summary>
    public PictureCamera? Picture { get; set; }

    public override string ToString() => Name;
}
