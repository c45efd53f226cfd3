namespace Curbside.Platform.Music;

/// <summary>One drum stroke of a score, at a beat, with its loudness.</summary>
public readonly record struct DrumHit(float Beat, DrumKind Kind, float Velocity);
