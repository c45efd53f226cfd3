using Curbside.Engine.Core;

namespace Curbside.Engine.Audio;

/// <summary>
/// A sound as plain data: interleaved float samples in [-1, 1], channel count and sample rate.
/// Clips are loaded from WAV files or synthesised at start; the audio backend uploads them on first play.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"{samples.Length} samples do not split into {channels} channels.", nameof(samples));
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    /// <summary>Samples of all channels, interleaved frame by frame.</summary>
    public ReadOnlySpan<float> Samples => _samples;

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount => _samples.Length / Channels;

    /// <summary>Length in seconds.</summary>
    public float Length => FrameCount / (float)SampleRate;

    /// <summary>A mono clip whose sample at time t (seconds) is <paramref name="sample"/>(t), clamped to [-1, 1].</summary>
    public static AudioClip Synthesize(string name, float seconds, int sampleRate, Func<float, float> sample)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var samples = new float[(int)MathF.Round(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(sample(i / (float)sampleRate), -1f, 1f);
        return new AudioClip(name, samples, 1, sampleRate);
    }

    /// <summary>A short silent clip, the stand-in for a sound that could not be loaded.</summary>
    public static AudioClip Silent(string name, float seconds = 0.1f, int sampleRate = 22050) =>
        new(name, new float[(int)MathF.Round(seconds * sampleRate)], 1, sampleRate);

    /// <summary>
    /// Reads a WAV file. A missing, damaged or unsupported file logs one warning and gives a
    /// short silent clip, so the game runs on without that sound. Call at load time, not per frame.
    /// </summary>
    public static AudioClip LoadWav(string path, Log? log = null)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        try
        {
            return WavFile.Read(File.ReadAllBytes(path), name);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            (log ?? Runtime.Current.Log).Warning($"Sound {path} cannot be used ({exception.Message}); it stays silent.");
            return Silent(name);
        }
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {Channels} ch, {SampleRate} Hz)";
}
