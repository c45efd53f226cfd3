namespace Curbside.Platform.Music;

/// <summary>
/// One voice of the band: its tone, envelope and loudness, and the cut-off of the low-pass
/// filter that softens it (Hz; 0 leaves it open).
/// </summary>
public sealed record Instrument(Waveform Waveform, Envelope Envelope, float Volume, float Cutoff = 0f, float VibratoDepth = 0f);
