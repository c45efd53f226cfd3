namespace Curbside.Platform.Music;

/// <summary>The raw shape of an instrument's tone before its filter and envelope.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>A sine bent by a second sine: a bell-like electric piano.</summary>
    Bell,
    /// <summary>Two slightly detuned saws: a wide string pad.</summary>
    Strings,
}
