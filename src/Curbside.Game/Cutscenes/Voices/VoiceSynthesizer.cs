using Curbside.Engine.Audio;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Cutscenes.Voices;

/// <summary>
/// Babbles a line in a speaker's voice: for each syllable of the line's rhythm a puff of
/// consonant noise, then a buzzing glottal tone at the voice's pitch shaped by two vowel
/// resonances, so the words are not words but the melody and pace are the line's. Plain
/// arithmetic on arrays, safe to run on a worker thread.
/// </summary>
public static class VoiceSynthesizer
{
    public const int SampleRate = 22050;

    private const float Peak = 0.55f;
    private const float OnsetSeconds = 0.03f;
    private const float Attack = 0.015f;
    private const float Release = 0.05f;
    private const float VibratoRate = 5.5f;
    private const float VibratoDepth = 0.015f;
    private const float FormantQ = 6f;

    // First and second resonances of the five vowels a, e, i, o, u for an average adult, in hertz.
    private static readonly (float F1, float F2)[] Formants = [(800f, 1200f), (500f, 1900f), (320f, 2300f), (500f, 900f), (340f, 800f)];

    /// <summary>The samples of one line; their count is exactly the plan's length at <see cref="SampleRate"/>.</summary>
    public static AudioClip Synthesize(string name, VoiceProfile voice, VoicePlan plan)
    {
        var samples = new float[SampleCount(plan)];
        var noise = 0x2545F491u ^ (uint)name.GetHashCode(StringComparison.Ordinal);
        var phase = 0f;
        foreach (var syllable in plan.Syllables)
            Syllable(samples, voice, syllable, ref phase, ref noise);
        Normalise(samples);
        return new AudioClip(name, samples, 1, SampleRate);
    }

    public static int SampleCount(VoicePlan plan) => (int)MathF.Round(plan.Length * SampleRate);

    private static void Syllable(float[] samples, VoiceProfile voice, VoiceSyllable syllable, ref float phase, ref uint noise)
    {
        var first = (int)(syllable.Start * SampleRate);
        var count = (int)(syllable.Length * SampleRate);
        var (f1, f2) = Formants[syllable.Vowel];
        var low = new Resonator(f1 * voice.Timbre, FormantQ);
        var high = new Resonator(f2 * voice.Timbre, FormantQ);
        var pitch = voice.Pitch * syllable.PitchFactor;
        var onsetSamples = syllable.Onset ? (int)(OnsetSeconds * SampleRate) : 0;
        var previousNoise = 0f;
        for (var i = 0; i < count && first + i < samples.Length; i++)
        {
            var t = i / (float)SampleRate;
            var white = NextNoise(ref noise);
            if (i < onsetSamples)
            {
                // A consonant: a short burst of hissy, high-passed noise.
                var burst = white - previousNoise;
                previousNoise = white;
                samples[first + i] += 0.35f * burst * (1f - i / (float)onsetSamples);
                continue;
            }
            var frequency = pitch * (1f + VibratoDepth * MathF.Sin(MathF.Tau * VibratoRate * t));
            phase += frequency / SampleRate;
            phase -= MathF.Floor(phase);
            // A sawtooth buzz stands in for the vocal folds; breath adds noise under it.
            var source = (2f * phase - 1f) * (1f - voice.Breath) + white * voice.Breath;
            var voiced = low.Next(source) + 0.6f * high.Next(source);
            samples[first + i] += voiced * Envelope(t - onsetSamples / (float)SampleRate, syllable.Length - onsetSamples / (float)SampleRate);
        }
    }

    private static float Envelope(float t, float length) =>
        MathF.Min(1f, MathF.Min(t / Attack, MathF.Max(0f, length - t) / Release));

    private static void Normalise(float[] samples)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        if (loudest <= 0f)
            return;
        var gain = Peak / loudest;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    /// <summary>A two-pole band-pass filter ringing at one vowel resonance.</summary>
    private struct Resonator
    {
        private readonly float _b0;
        private readonly float _a1;
        private readonly float _a2;
        private float _y1;
        private float _y2;
        private float _x1;
        private float _x2;

        public Resonator(float frequency, float q)
        {
            var w = MathF.Tau * MathF.Min(frequency, SampleRate * 0.45f) / SampleRate;
            var alpha = MathF.Sin(w) / (2f * q);
            var a0 = 1f + alpha;
            _b0 = alpha / a0;
            _a1 = -2f * MathF.Cos(w) / a0;
            _a2 = (1f - alpha) / a0;
            _y1 = _y2 = _x1 = _x2 = 0f;
        }

        public float Next(float x)
        {
            var y = _b0 * x - _b0 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1;
            _x1 = x;
            _y2 = _y1;
            _y1 = y;
            return y;
        }
    }
}
