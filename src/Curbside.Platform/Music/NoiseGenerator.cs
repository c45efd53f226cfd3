namespace Curbside.Platform.Music;

/// <summary>
/// White noise in [-1, 1] from a tiny xorshift generator: sound making must not draw from the
/// game's random source, and the same seed always gives the same sound.
/// </summary>
public sealed class NoiseGenerator(uint seed = 0x9E3779B9)
{
    private uint _state = seed == 0 ? 0x9E3779B9 : seed;

    public float Next() => Step() / (float)uint.MaxValue * 2f - 1f;

    /// <summary>A whole number in [min, max).</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(Step() % (uint)(max - min));

    /// <summary>True with the given chance in [0, 1].</summary>
    public bool Chance(float probability) => Step() / (float)uint.MaxValue < probability;

    private uint Step()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }
}
