namespace Curbside.Platform.Music;

/// <summary>One note of a score: when it starts and how long it is held (beats), its MIDI pitch and loudness.</summary>
public readonly record struct NoteEvent(float StartBeat, float LengthBeats, int Pitch, float Velocity, Instrument Instrument);
