using Curbside.Engine.Core;
using Curbside.Engine.Storage;
using Curbside.Engine.UI.Text;
using Raylib_cs;

namespace Curbside.Engine.UI;

/// <summary>
/// The game font for the window: loaded on the first UI draw, one large size with mipmaps and
/// trilinear filtering so it stays smooth when drawn smaller, with the letters of every game
/// language (Latin with its extensions, Cyrillic, Arabic and its presentation forms). Each game
/// keeps its own, as a service of its runtime.
/// </summary>
internal sealed class UiFont
{
    public const int BaseSize = 64;

    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // Basic Latin
        (0x00A0, 0x00FF), // Latin-1: French, German, Spanish, Portuguese
        (0x0100, 0x017F), // Latin Extended-A: Turkish ğ ş ı İ
        (0x0400, 0x04FF), // Cyrillic
        (0x0600, 0x06FF), // Arabic
        (0x2010, 0x2027), // dashes, quotes, ellipsis
        (0x20A0, 0x20BF), // currency signs
        (0x2190, 0x2193), // arrows
        (0x25A0, 0x25CF), // squares, triangles and circles: the maps' player arrow and legend
        (0xFE70, 0xFEFF), // Arabic Presentation Forms-B, what shaped Arabic is drawn with
    ];

    private UiFont(Font font) => Font = font;

    public Font Font { get; }

    public static Font Get(Runtime runtime) => runtime.GetOrAddService(runtime, static r => new UiFont(Load(r))).Font;

    private static Font Load(Runtime runtime)
    {
        var path = ContentPaths.Resolve(TextMeasure.FontFile);
        if (!File.Exists(path))
        {
            runtime.Log.Warning($"The font {path} is missing; UI text uses raylib's built-in font.");
            return Raylib.GetFontDefault();
        }
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        if (font.Texture.Id == 0)
        {
            runtime.Log.Warning($"The font {path} cannot be loaded; UI text uses raylib's built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
            for (var c = first; c <= last; c++)
                list.Add(c);
        return list.ToArray();
    }
}
