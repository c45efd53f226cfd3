namespace Curbside.Engine.Audio;

/// <summary>Sample encodings the WAV reader and writer handle.</summary>
public enum WavSampleFormat
{
    Pcm8,
    Pcm16,
    Float32,
}
