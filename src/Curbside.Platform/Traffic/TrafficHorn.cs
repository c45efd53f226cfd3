using Curbside.Engine.Audio;

namespace Curbside.Platform.Traffic;

/// <summary>A car horn: two reedy tones a third apart, made once on first use.</summary>
internal static class TrafficHorn
{
    private const float Seconds = 0.45f;
    private const int SampleRate = 22050;

    public static readonly Lazy<AudioClip> Clip = new(() => AudioClip.Synthesize("traffic horn", Seconds, SampleRate, Sample));

    private static float Sample(float t)
    {
        var envelope = MathF.Min(1f, t / 0.02f) * MathF.Min(1f, (Seconds - t) / 0.06f);
        var tone = Reed(t * 415f) + Reed(t * 523f);
        return 0.3f * envelope * tone;
    }

    /// <summary>A softened square wave: the buzz of a horn without the harsh edge.</summary>
    private static float Reed(float cycles) => MathF.Tanh(3f * MathF.Sin(cycles * MathF.Tau)) * 0.5f;
}
