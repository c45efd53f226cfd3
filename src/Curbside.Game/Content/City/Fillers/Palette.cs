using Raylib_cs;

namespace Curbside.Game.Content.City.Fillers;

/// <summary>The colours each district paints its buildings with.</summary>
internal static class Palette
{
    public static readonly Color[] Towers =
    [
        new(92, 118, 148, 255), new(150, 152, 158, 255), new(192, 178, 152, 255), new(72, 78, 90, 255),
        new(214, 214, 208, 255), new(152, 96, 76, 255), new(120, 140, 130, 255),
    ];

    public static readonly Color[] Houses =
    [
        new(232, 222, 200, 255), new(204, 172, 140, 255), new(182, 202, 212, 255), new(222, 192, 170, 255),
        new(242, 236, 226, 255), new(172, 120, 100, 255), new(212, 212, 172, 255), new(196, 210, 182, 255),
    ];

    public static readonly Color[] HouseRoofs =
    [
        new(150, 64, 48, 255), new(110, 60, 44, 255), new(70, 72, 80, 255), new(128, 92, 70, 255),
    ];

    public static readonly Color[] Sheds =
    [
        new(140, 146, 152, 255), new(108, 120, 138, 255), new(162, 152, 130, 255), new(118, 130, 112, 255),
        new(152, 108, 88, 255), new(190, 190, 184, 255),
    ];

    public static readonly Color FlatRoof = new(84, 86, 92, 255);

    public static readonly Color Glass = new(84, 110, 138, 255);

    /// <summary>Curtain walls catch more sky than small windows, so towers read lighter.</summary>
    public static readonly Color TowerGlass = new(118, 148, 176, 255);

    /// <summary>The colour lightened or darkened by a random share up to <paramref name="amount"/>.</summary>
    public static Color Vary(Color colour, float amount, Engine.Core.GameRandom random) =>
        SceneParts.Shade(colour, 1f + random.Range(-amount, amount));
}
