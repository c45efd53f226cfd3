namespace Curbside.Platform.Music;

/// <summary>
/// What makes a piece its own: tempo, key, chords, band and grooves. Patterns are strings with
/// one character per step: the bass has eight steps a bar ('R' root, '5' fifth, 'O' octave,
/// '.' rest), the drums sixteen ('x' a hit, 'o' an open hat, '.' nothing).
/// </summary>
public sealed record SongStyle
{
    public required string Name { get; init; }

    public required float Tempo { get; init; }

    /// <summary>MIDI pitch of the bass's root note.</summary>
    public required int Root { get; init; }

    public required int[] Scale { get; init; }

    /// <summary>Scale degrees of the chords of the main section, one a bar.</summary>
    public required int[] VerseChords { get; init; }

    /// <summary>Scale degrees of the chords of the contrasting section, one a bar.</summary>
    public required int[] BridgeChords { get; init; }

    public required Instrument Bass { get; init; }

    public required Instrument Chords { get; init; }

    public required Instrument Lead { get; init; }

    /// <summary>Chords played as running sixteenth notes instead of held.</summary>
    public bool Arpeggio { get; init; }

    public string BassPattern { get; init; } = "R.R.5.R.";

    public string KickPattern { get; init; } = "x.......x.......";

    public string SnarePattern { get; init; } = "....x.......x...";

    public string HatPattern { get; init; } = "x.x.x.x.x.x.x.x.";

    /// <summary>Picks the melodies; another seed, other tunes on the same band.</summary>
    public uint Seed { get; init; } = 1;

    /// <summary>The piece is at least this long before it loops.</summary>
    public float MinSeconds { get; init; } = 60f;
}
