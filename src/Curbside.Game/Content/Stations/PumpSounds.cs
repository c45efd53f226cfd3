using Curbside.Engine.Audio;

namespace Curbside.Game.Content.Stations;

/// <summary>The pump's three sounds, synthesised: the motor spinning up with a clunk, its running hum, and spinning down.</summary>
internal static class PumpSounds
{
    private const float MotorHz = 110f;
    private const float SpinSeconds = 0.7f;

    public static readonly Lazy<AudioClip> Start = new(() => Spin("Pump start", 0.35f, 1f));

    public static readonly Lazy<AudioClip> Running = new(() => SoundSynth.EngineHum("Pump running", MotorHz, 1f, 0.22f));

    public static readonly Lazy<AudioClip> Stop = new(() => Spin("Pump stop", 1f, 0.3f));

    /// <summary>The motor sweeping from one share of its speed to another, opening with a relay's clunk.</summary>
    private static AudioClip Spin(string name, float fromShare, float toShare)
    {
        var phase = 0f;
        return AudioClip.Synthesize(name, SpinSeconds, SoundSynth.DefaultSampleRate, t =>
        {
            var progress = t / SpinSeconds;
            var frequency = MotorHz * (fromShare + (toShare - fromShare) * progress);
            phase += MathF.Tau * frequency / SoundSynth.DefaultSampleRate;
            var motor = 0.6f * MathF.Sin(phase) + 0.3f * MathF.Sin(2f * phase) + 0.15f * MathF.Sin(3f * phase);
            var fade = toShare < fromShare ? 1f - progress : MathF.Min(1f, t * 6f);
            var clunk = MathF.Exp(-t * 60f) * MathF.Sin(MathF.Tau * 70f * t);
            return 0.22f * fade * motor + 0.5f * clunk;
        });
    }
}
