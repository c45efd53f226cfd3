namespace Curbside.Engine.Audio;

/// <summary>
/// Sounds made from formulas at start, so the game has an engine, clicks and chimes without
/// shipping sound files.
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 22050;

    /// <summary>Fade at both ends, long enough that a clip does not pop when it starts or stops.</summary>
    private const float EdgeFade = 0.005f;

    /// <summary>A sine tone with soft edges.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float volume = 0.5f, int sampleRate = DefaultSampleRate) =>
        AudioClip.Synthesize(name, seconds, sampleRate, t => volume * Edges(t, seconds) * MathF.Sin(2f * MathF.PI * frequency * t));

    /// <summary>
    /// A rumbling engine loop: a few harmonics of <paramref name="baseFrequency"/> with a slow
    /// throb. The length is rounded to whole cycles so the clip loops without a seam.
    /// </summary>
    public static AudioClip EngineHum(string name, float baseFrequency = 55f, float seconds = 1f, float volume = 0.4f, int sampleRate = DefaultSampleRate)
    {
        var cycles = MathF.Max(1f, MathF.Round(baseFrequency * seconds));
        var length = cycles / baseFrequency;
        return AudioClip.Synthesize(name, length, sampleRate, t =>
        {
            var phase = 2f * MathF.PI * baseFrequency * t;
            var throb = 0.85f + 0.15f * MathF.Sin(phase / 8f);
            var wave = 0.6f * MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) + 0.15f * MathF.Sin(3f * phase + 0.5f) + 0.08f * MathF.Sin(4f * phase);
            return volume * throb * wave;
        });
    }

    /// <summary>A short tick for buttons: a noise burst with a fast decay.</summary>
    public static AudioClip Click(string name = "click", float volume = 0.6f, int sampleRate = DefaultSampleRate)
    {
        var noise = new NoiseSource();
        return AudioClip.Synthesize(name, 0.03f, sampleRate, t => volume * MathF.Exp(-t * 200f) * (0.5f * noise.Next() + 0.5f * MathF.Sin(2f * MathF.PI * 2000f * t)));
    }

    /// <summary>A rising or falling chime for mission start and completion.</summary>
    public static AudioClip Chime(string name, float fromFrequency, float toFrequency, float seconds = 0.4f, float volume = 0.4f, int sampleRate = DefaultSampleRate) =>
        AudioClip.Synthesize(name, seconds, sampleRate, t =>
        {
            var progress = t / seconds;
            // The phase integrates the sweeping frequency so the pitch glides smoothly.
            var phase = 2f * MathF.PI * (fromFrequency * t + 0.5f * (toFrequency - fromFrequency) * progress * t);
            return volume * Edges(t, seconds) * MathF.Exp(-3f * progress) * MathF.Sin(phase);
        });

    private static float Edges(float t, float seconds) =>
        MathF.Min(1f, MathF.Min(t, MathF.Max(0f, seconds - t)) / EdgeFade);

    /// <summary>A tiny xorshift generator; waveform noise must not draw from the game's random source.</summary>
    private sealed class NoiseSource
    {
        private uint _state = 0x9E3779B9;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
