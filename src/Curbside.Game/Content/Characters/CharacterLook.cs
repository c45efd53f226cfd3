using Raylib_cs;

namespace Curbside.Game.Content.Characters;

/// <summary>How one character template looks: size, build, skin, clothes and head.</summary>
/// <param name="Height">Scale of every length: 1 stands about 1.75 m tall.</param>
/// <param name="Girth">Scale of every width: above 1 is stockier.</param>
/// <param name="Coat">Long coat or dress over the trousers, or none.</param>
public sealed record CharacterLook(
    string Name,
    float Height,
    float Girth,
    Color Skin,
    Color Shirt,
    Color Trousers,
    Color Shoes,
    Color Hair,
    Headwear Headwear,
    Color? Coat = null);
