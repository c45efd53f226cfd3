namespace Curbside.Platform.Music;

/// <summary>A one-pole low-pass filter: takes the edge off bright tones and noise.</summary>
public struct LowPass(float cutoff, int sampleRate)
{
    private readonly float _amount = cutoff <= 0f ? 1f : 1f - MathF.Exp(-MathF.Tau * cutoff / sampleRate);
    private float _value;

    public float Next(float input) => _value += _amount * (input - _value);
}
