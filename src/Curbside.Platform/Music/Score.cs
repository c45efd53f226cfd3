namespace Curbside.Platform.Music;

/// <summary>A piece as notes and drum strokes on a beat grid, with its tempo and its length before it loops.</summary>
public sealed class Score(string name, float tempo, float lengthBeats)
{
    public string Name { get; } = name;

    /// <summary>Beats per minute.</summary>
    public float Tempo { get; } = tempo;

    public float LengthBeats { get; } = lengthBeats;

    public float SecondsPerBeat => 60f / Tempo;

    public float Seconds => LengthBeats * SecondsPerBeat;

    public List<NoteEvent> Notes { get; } = [];

    public List<DrumHit> Drums { get; } = [];
}
