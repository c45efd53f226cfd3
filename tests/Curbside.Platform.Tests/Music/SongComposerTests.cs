/*
 * Composes pieces from a fixed style and checks their length, repeatability and pitches, then
 * renders a single hand-written note to samples. Style keeps everything but tempo, minimum length
 * and seed the same, so a difference between two pieces comes from those alone.
 */
using Curbside.Platform.Music;

namespace Curbside.Platform.Tests.Music;

public sealed class SongComposerTests
{
    private static readonly Instrument Tone = new(Waveform.Sine, new Envelope(0.01f, 0.1f, 0.8f, 0.1f), 0.5f);

    private static SongStyle Style(float tempo = 120f, float minSeconds = 60f, uint seed = 1) => new()
    {
        Name = "test",
        Tempo = tempo,
        Root = 40,
        Scale = Scales.Minor,
        VerseChords = [0, 3, 4, 0],
        BridgeChords = [5, 3, 4, 4],
        Bass = Tone,
        Chords = Tone,
        Lead = Tone,
        Seed = seed,
        MinSeconds = minSeconds,
    };

    /// <summary>
    /// At 140 beats a minute, 90 s is 210 beats or 52.5 bars of four, so that piece must run to at
    /// least 53 bars.
    /// </summary>
    [Theory]
    [InlineData(92f, 60f)]
    [InlineData(140f, 60f)]
    [InlineData(140f, 90f)]
    public void A_piece_lasts_at_least_its_minimum_in_whole_bars_and_every_note_is_inside_it(float tempo, float minSeconds)
    {
        var score = SongComposer.Compose(Style(tempo, minSeconds));

        Assert.True(score.Seconds >= minSeconds, $"{score.Seconds} s");
        Assert.Equal(0f, score.LengthBeats % 4f);
        Assert.All(score.Notes, note => Assert.InRange(note.StartBeat, 0f, score.LengthBeats));
        Assert.All(score.Drums, hit => Assert.InRange(hit.Beat, 0f, score.LengthBeats));
    }

    [Fact]
    public void The_same_style_writes_the_same_piece_and_another_seed_another_tune()
    {
        static string Tune(Score score) => string.Join(",", score.Notes.Select(note => $"{note.StartBeat}:{note.Pitch}"));

        Assert.Equal(Tune(SongComposer.Compose(Style())), Tune(SongComposer.Compose(Style())));
        Assert.NotEqual(Tune(SongComposer.Compose(Style(seed: 1))), Tune(SongComposer.Compose(Style(seed: 2))));
    }

    [Fact]
    public void The_melody_keeps_to_the_scale()
    {
        var style = Style();
        var score = SongComposer.Compose(style);

        // The remainder in C# keeps its sign, so ten octaves (120) are added to keep notes below
        // the root from going negative; whole octaves leave the scale step unchanged.
        Assert.All(score.Notes, note => Assert.Contains((note.Pitch - style.Root + 120) % 12, style.Scale));
    }

    [Fact]
    public void A_rendered_piece_fills_its_length_below_full_scale_and_a_tail_past_the_end_rings_into_the_start()
    {
        const int rate = 8000;
        // Eight beats at 120 a minute last 4 s, or 32000 samples. The note runs from beat 7.5 to
        // beat 9, so its last beat, half a second, wraps round to the start; the quarter second
        // checked below lies within that.
        var score = new Score("tail", 120f, 8f);
        // A long note on the last beat rings on past the end of the loop.
        score.Notes.Add(new NoteEvent(7.5f, 1.5f, 69, 1f, Tone));

        var samples = ScoreRenderer.Render(score, rate);

        Assert.Equal((int)(score.Seconds * rate), samples.Length);
        Assert.InRange(samples.Max(MathF.Abs), 0.5f, 0.86f);
        Assert.True(samples.Take(rate / 4).Max(MathF.Abs) > 0.1f, "the note's tail is heard at the start of the next lap");
    }
}
