namespace Curbside.Platform.Music;

/// <summary>The drum kit, every piece made from noise and swept sines.</summary>
public enum DrumKind
{
    Kick,
    Snare,
    ClosedHat,
    OpenHat,
    Clap,
}
