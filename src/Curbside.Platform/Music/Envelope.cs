namespace Curbside.Platform.Music;

/// <summary>How a note's loudness moves: rise, fall to the held level, and fade after release (all seconds).</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The loudness in [0, 1] at <paramref name="t"/> seconds into a note held for <paramref name="held"/> seconds.</summary>
    public float At(float t, float held)
    {
        if (t < 0f)
            return 0f;
        if (t >= held)
        {
            var released = t - held;
            return released >= Release ? 0f : Level(held) * (1f - released / Release);
        }
        return Level(t);
    }

    private float Level(float t)
    {
        if (t < Attack)
            return t / Attack;
        var decayed = t - Attack;
        return decayed < Decay ? 1f - (1f - Sustain) * decayed / Decay : Sustain;
    }
}
