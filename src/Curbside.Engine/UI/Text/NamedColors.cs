/*
 * Maps colour names to fixed opaque colours; MarkupParser.TryParseColor looks here when a value
 * does not start with '#'.
 */
using Raylib_cs;

namespace Curbside.Engine.UI.Text;

/// <summary>The colour names the text markup knows, as in web pages.</summary>
public static class NamedColors
{
    /// <summary>
    /// Names match in any letter case, so "Red" and "RED" find the same entry. Some names share a
    /// colour, such as aqua and cyan, while green is the darker 128 and lime the full 255.
    /// </summary>
    private static readonly Dictionary<string, Color> ByName = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = new Color(0, 255, 255, 255),
        ["black"] = new Color(0, 0, 0, 255),
        ["blue"] = new Color(0, 0, 255, 255),
        ["brown"] = new Color(165, 42, 42, 255),
        ["cyan"] = new Color(0, 255, 255, 255),
        ["darkblue"] = new Color(0, 0, 160, 255),
        ["fuchsia"] = new Color(255, 0, 255, 255),
        ["green"] = new Color(0, 128, 0, 255),
        ["grey"] = new Color(128, 128, 128, 255),
        ["gray"] = new Color(128, 128, 128, 255),
        ["lightblue"] = new Color(173, 216, 230, 255),
        ["lime"] = new Color(0, 255, 0, 255),
        ["magenta"] = new Color(255, 0, 255, 255),
        ["maroon"] = new Color(128, 0, 0, 255),
        ["navy"] = new Color(0, 0, 128, 255),
        ["olive"] = new Color(128, 128, 0, 255),
        ["orange"] = new Color(255, 165, 0, 255),
        ["purple"] = new Color(128, 0, 128, 255),
        ["red"] = new Color(255, 0, 0, 255),
        ["silver"] = new Color(192, 192, 192, 255),
        ["teal"] = new Color(0, 128, 128, 255),
        ["white"] = new Color(255, 255, 255, 255),
        ["yellow"] = new Color(255, 255, 0, 255),
    };

    /// <summary>
    /// The name is matched untrimmed, so the caller strips spaces and quotes first; an unknown name
    /// returns false and leaves the default colour.
    /// </summary>
    public static bool TryGet(string name, out Color color) => ByName.TryGetValue(name, out color);
}
