namespace Curbside.Game.Content.Characters;

/// <summary>What a character wears or grows on top of the head.</summary>
public enum Headwear
{
    ShortHair,
    LongHair,
    Bald,
    Cap,
    Hat,
}
