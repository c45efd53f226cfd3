/*
 * Builds a score section by section from a style, drawing its melodies from a generator seeded by
 * that style. Compose first has Tune write one melody for the verse chords and one for the bridge
 * chords, as scale degrees timed from the section's start. It then walks the sections, letting
 * AddBass, AddChord and AddDrums fill each bar, and copies the matching melody in, shifted to the
 * section's beat and turned into MIDI pitches. The first section gets no melody and, of the drums,
 * only hats.
 */
namespace Curbside.Platform.Music;

/// <summary>
/// Writes a piece from a style: an intro with drums and chords only, then main and contrasting
/// sections, each with its own tune that comes back when the section does, a drum fill closing
/// every section. The same style always gives the same piece.
/// </summary>
public static class SongComposer
{
    private const int BeatsPerBar = 4;
    private const int LeadOctaves = 2;

    /// <summary>Melody rhythms of one bar, in eighth notes; a negative length is a rest.</summary>
    private static readonly int[][] Rhythms =
    [
        [2, 2, 2, 2],
        [1, 1, 2, 1, 1, 2],
        [3, 1, 2, 2],
        [2, 1, 1, 4],
        [1, 1, 1, 1, 2, -2],
        [4, 2, 2],
        [-2, 2, 1, 1, 2],
        [6, -2],
    ];

    public static Score Compose(SongStyle style)
    {
        // The verse sets the length of all sections, so the bridge needs the same number of chords
        // to fill its span exactly.
        var sectionBars = style.VerseChords.Length;
        var barSeconds = BeatsPerBar * 60f / style.Tempo;
        // Rounds up to whole sections, with at least three so that the bridge is heard. Eight
        // chords at 120 beats a minute last 16 seconds, so a minimum of 60 gives ceil(3.75) = 4
        // sections, or 64 seconds.
        var sections = Math.Max(3, (int)MathF.Ceiling(style.MinSeconds / (sectionBars * barSeconds)));
        var score = new Score(style.Name, style.Tempo, sections * sectionBars * BeatsPerBar);
        var random = new NoiseGenerator(style.Seed * 2654435761u);
        // Both tunes draw from the same generator, so swapping these calls or adding a draw before
        // them changes the melodies of existing seeds.
        var verseTune = Tune(style, style.VerseChords, random);
        var bridgeTune = Tune(style, style.BridgeChords, random);

        for (var section = 0; section < sections; section++)
        {
            // Sections 2, 5, 8 and so on are bridges. Among the first seven, the verses at 4 and 6
            // are the lifted ones.
            var bridge = section % 3 == 2;
            var chords = bridge ? style.BridgeChords : style.VerseChords;
            var firstBeat = section * sectionBars * BeatsPerBar;
            for (var bar = 0; bar < chords.Length; bar++)
            {
                var beat = firstBeat + bar * BeatsPerBar;
                AddBass(score, style, chords[bar], beat);
                AddChord(score, style, chords[bar], beat);
                AddDrums(score, style, beat, intro: section == 0, fill: bar == chords.Length - 1);
            }
            if (section == 0)
                continue;
            // Every other verse goes up an octave, so the repeats build instead of circling.
            var lift = !bridge && section % 2 == 0 ? 7 : 0;
            // Until here Pitch holds a scale degree. With a root of 36 in major, degree 9 becomes
            // 60 + 12 + 4 = 76, and a lift of 7 degrees makes it 88.
            foreach (var note in bridge ? bridgeTune : verseTune)
                score.Notes.Add(note with
                {
                    StartBeat = note.StartBeat + firstBeat,
                    Pitch = Scales.Pitch(style.Root + 24, style.Scale, note.Pitch + lift),
                });
        }
        return score;
    }

    /// <summary>A melody over the chords, beats from the section's start, pitches as scale degrees.</summary>
    private static List<NoteEvent> Tune(SongStyle style, int[] chords, NoiseGenerator random)
    {
        var notes = new List<NoteEvent>();
        var degree = chords[0] + 2;
        for (var bar = 0; bar < chords.Length; bar++)
        {
            // The absolute lengths of a rhythm must add up to 8 eighths, or its bar would leave a
            // gap or run into the next.
            var rhythm = Rhythms[random.Range(0, Rhythms.Length)];
            var eighth = 0;
            for (var step = 0; step < rhythm.Length; step++)
            {
                var length = Math.Abs(rhythm[step]);
                if (rhythm[step] > 0)
                {
                    // Strong beats land on a tone of the chord; the rest wander by steps.
                    degree = eighth % 4 == 0
                        ? NearestChordTone(degree + random.Range(-2, 3), chords[bar])
                        : degree + random.Range(-2, 3);
                    // Keeps the wandering line within two octaves, degrees 0 to 13. It comes after
                    // the snap to the chord, so at the edges the limit wins over the chord tone.
                    degree = Math.Clamp(degree, 0, 7 * LeadOctaves - 1);
                    var velocity = eighth % 4 == 0 ? 0.9f : 0.7f;
                    // Notes sound for 90% of their slot, so a length of 2 eighths lasts 0.9 beats
                    // and leaves a small gap before the next.
                    notes.Add(new NoteEvent(bar * BeatsPerBar + eighth * 0.5f, length * 0.5f * 0.9f, degree, velocity, style.Lead));
                }
                // Rests move the time on too, but draw no random number and leave the degree where
                // it was.
                eighth += length;
            }
        }
        return notes;
    }

    /// <summary>
    /// Tries root, third and fifth in rising order over four octaves. Only a strictly closer tone
    /// replaces the best, so ties go down: over chord root 0, degree 3 gives 2, not 4.
    /// </summary>
    private static int NearestChordTone(int degree, int chordRoot)
    {
        var best = degree;
        var bestDistance = int.MaxValue;
        for (var octave = -1; octave <= LeadOctaves; octave++)
            foreach (var tone in new[] { 0, 2, 4 })
            {
                var candidate = chordRoot + tone + 7 * octave;
                var distance = Math.Abs(candidate - degree);
                if (distance < bestDistance)
                    (best, bestDistance) = (candidate, distance);
            }
        return best;
    }

    /// <summary>
    /// Each character is half a beat, so eight fill the bar and a longer pattern would spill into
    /// the next. Characters other than R, 5 and O are rests.
    /// </summary>
    private static void AddBass(Score score, SongStyle style, int chord, float beat)
    {
        for (var step = 0; step < style.BassPattern.Length; step++)
        {
            var degree = style.BassPattern[step] switch
            {
                'R' => chord,
                '5' => chord + 4,
                'O' => chord + 7,
                _ => (int?)null,
            };
            if (degree is { } played)
                score.Notes.Add(new NoteEvent(beat + step * 0.5f, 0.45f, Scales.Pitch(style.Root, style.Scale, played), step == 0 ? 1f : 0.8f, style.Bass));
        }
    }

    private static void AddChord(Score score, SongStyle style, int chord, float beat)
    {
        // Stacking every other degree keeps the triad inside the scale, so the scale decides
        // whether it is major or minor.
        int[] tones = [chord, chord + 2, chord + 4];
        if (!style.Arpeggio)
        {
            foreach (var tone in tones)
                score.Notes.Add(new NoteEvent(beat, BeatsPerBar * 0.95f, Scales.Pitch(style.Root + 12, style.Scale, tone), 0.5f, style.Chords));
            return;
        }
        for (var step = 0; step < BeatsPerBar * 4; step++)
        {
            // Six steps climb the triad through two octaves, for chord 0 the degrees 0, 2, 4, 7,
            // 9, 11, then start over. The accents fall every four steps, so they shift against the
            // climb.
            var climb = step % 6;
            var degree = tones[climb % 3] + (climb >= 3 ? 7 : 0);
            score.Notes.Add(new NoteEvent(beat + step * 0.25f, 0.22f, Scales.Pitch(style.Root + 12, style.Scale, degree), step % 4 == 0 ? 0.7f : 0.5f, style.Chords));
        }
    }

    /// <summary>
    /// Walks the bar in sixteenths. The intro flag silences kick, snare and fill, leaving the hats.
    /// </summary>
    private static void AddDrums(Score score, SongStyle style, float beat, bool intro, bool fill)
    {
        for (var step = 0; step < 16; step++)
        {
            var at = beat + step * 0.25f;
            var inFill = fill && step >= 12;
            if (!intro && Hit(style.KickPattern, step))
                score.Drums.Add(new DrumHit(at, DrumKind.Kick, 1f));
            // In a fill the last beat ignores the snare pattern and rolls louder, at 0.5, 0.62,
            // 0.74 and 0.86, while kick and hats carry on.
            if (inFill && !intro)
                score.Drums.Add(new DrumHit(at, DrumKind.Snare, 0.5f + 0.12f * (step - 12)));
            else if (!intro && Hit(style.SnarePattern, step))
                score.Drums.Add(new DrumHit(at, step % 8 == 4 && style.Tempo > 120f ? DrumKind.Clap : DrumKind.Snare, 0.85f));
            // Both characters belong to one pattern test, so the length check guards either of
            // them.
            if (step < style.HatPattern.Length && style.HatPattern[step] is 'x' or 'o')
                score.Drums.Add(new DrumHit(at, style.HatPattern[step] == 'o' ? DrumKind.OpenHat : DrumKind.ClosedHat, step % 4 == 0 ? 0.9f : 0.6f));
        }
    }

    /// <summary>
    /// Steps beyond a short pattern count as silence.
    /// </summary>
    private static bool Hit(string pattern, int step) => step < pattern.Length && pattern[step] == 'x';
}
