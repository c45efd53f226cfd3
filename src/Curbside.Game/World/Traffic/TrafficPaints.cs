/*
 * Keeps one Material per paint name and hands that same instance to each caller, so changing a
 * returned material's colour changes it on every car wearing it. MyTrafficPainter calls Get
 * whenever a traffic car is switched on; Exists answers the same lookup without a warning or a
 * fallback.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.World.Traffic;

/// <summary>The paint materials traffic car models name, one shared instance each.</summary>
public static class TrafficPaints
{
    /// <summary>
    /// Names match by exact case: "Paint-Red" misses the "paint-red" entry and gets Fallback.
    /// </summary>
    private static readonly Dictionary<string, Material> Paints = new(StringComparer.Ordinal)
    {
        ["paint-red"] = new("paint-red", new Color(186, 36, 32, 255)),
        ["paint-blue"] = new("paint-blue", new Color(36, 70, 150, 255)),
        ["paint-white"] = new("paint-white", new Color(232, 232, 228, 255)),
        ["paint-grey"] = new("paint-grey", new Color(120, 124, 130, 255)),
        ["paint-black"] = new("paint-black", new Color(30, 30, 34, 255)),
        ["paint-silver"] = new("paint-silver", new Color(178, 182, 188, 255)),
        ["paint-green"] = new("paint-green", new Color(40, 110, 60, 255)),
        ["paint-yellow"] = new("paint-yellow", new Color(230, 186, 30, 255)),
    };

    /// <summary>
    /// One shared instance too, and pure white, slightly brighter than "paint-white" at 232, 232,
    /// 228.
    /// </summary>
    private static readonly Material Fallback = new("paint-unknown", Color.White);

    public static bool Exists(string name) => Paints.ContainsKey(name);

    /// <summary>The paint of that name; an unknown name is logged and painted plain white.</summary>
    public static Material Get(string name, Log log)
    {
        if (Paints.TryGetValue(name, out var paint))
            return paint;
        log.Warning($"Traffic paint '{name}' is not known; the car is painted white.");
        return Fallback;
    }
}
