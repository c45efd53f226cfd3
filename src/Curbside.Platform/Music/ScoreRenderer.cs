/*
 * Sums the notes and drum strokes of a score into one buffer exactly one loop long, then adds the
 * echo and scales the result to a fixed peak. Render drives the steps in that order: AddNote and
 * AddDrum add into the dry buffer, wrapping their index at its end, AddEcho builds a new buffer
 * from it, and Normalise rescales that one in place. No state survives a call and the noise seed
 * is fixed, so the same score and sample rate repeat the same samples.
 */
namespace Curbside.Platform.Music;

/// <summary>
/// Turns a score into mono samples. Tails that ring past the end are folded onto the start and
/// the echo runs round the loop, so the piece loops without a seam. Slow (about a second for a
/// minute of music): call it off the frame.
/// </summary>
public static class ScoreRenderer
{
    private const float Headroom = 0.85f;
    private const float EchoFeedback = 0.28f;
    private const float EchoMix = 0.3f;

    public static float[] Render(Score score, int sampleRate)
    {
        // At least one sample, because a score of no length would otherwise make the wrapping
        // index divide by zero.
        var length = Math.Max(1, (int)(score.Seconds * sampleRate));
        var dry = new float[length];
        var secondsPerBeat = score.SecondsPerBeat;
        foreach (var note in score.Notes)
            AddNote(dry, note, secondsPerBeat, sampleRate);
        // One generator serves the whole drum list, so its state runs on and two snares get
        // different noise. Reordering the list changes the sound.
        var noise = new NoiseGenerator(0x2545F491);
        foreach (var hit in score.Drums)
            AddDrum(dry, hit, secondsPerBeat, sampleRate, noise);
        // The echo trails by three quarters of a beat: at 120 beats a minute and 44100 samples a
        // second, 0.5 * 0.75 * 44100 gives 16537 samples.
        var mixed = AddEcho(dry, (int)(secondsPerBeat * 0.75f * sampleRate), sampleRate);
        Normalise(mixed);
        return mixed;
    }

    private static void AddNote(float[] buffer, NoteEvent note, float secondsPerBeat, int sampleRate)
    {
        var instrument = note.Instrument;
        var held = note.LengthBeats * secondsPerBeat;
        // The envelope fades only after the held time, so the loop has to run on for the release
        // or the note would be cut off.
        var total = held + instrument.Envelope.Release;
        var start = (int)(note.StartBeat * secondsPerBeat * sampleRate);
        var count = (int)(total * sampleRate);
        var frequency = Scales.Frequency(note.Pitch);
        // Each note needs its own filter, which remembers its last output. It is a mutable struct,
        // so calling it through a copy would lose that memory.
        var filter = new LowPass(instrument.Cutoff, sampleRate);
        var gain = note.Velocity * instrument.Volume;
        var phase = 0f;
        var detuned = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            var vibrato = instrument.VibratoDepth == 0f ? 1f : 1f + instrument.VibratoDepth * MathF.Sin(MathF.Tau * 5f * t);
            // Phase is accumulated in cycles, not computed from the time, so the wave stays
            // continuous while the vibrato bends its frequency. Keeping only the fraction
            // preserves float precision on long notes.
            phase += frequency * vibrato / sampleRate;
            detuned += frequency * 1.006f / sampleRate;
            phase -= MathF.Floor(phase);
            detuned -= MathF.Floor(detuned);
            var tone = Tone(instrument.Waveform, phase, detuned, t);
            var sample = filter.Next(tone) * instrument.Envelope.At(t, held) * gain;
            buffer[(start + i) % buffer.Length] += sample;
        }
    }

    /// <summary>
    /// Expects both phases in [0, 1). Only the last arm, which serves Strings, uses the detuned
    /// one; halving the sum of two saws keeps it within [-1, 1].
    /// </summary>
    private static float Tone(Waveform waveform, float phase, float detuned, float t) => waveform switch
    {
        Waveform.Sine => MathF.Sin(MathF.Tau * phase),
        Waveform.Triangle => 4f * MathF.Abs(phase - 0.5f) - 1f,
        Waveform.Square => phase < 0.5f ? 0.6f : -0.6f,
        Waveform.Saw => 2f * phase - 1f,
        // The modulator fades, so the note starts bright and mellows like a struck tine.
        Waveform.Bell => MathF.Sin(MathF.Tau * phase + 2.2f * MathF.Exp(-t * 6f) * MathF.Sin(MathF.Tau * 2f * phase)),
        _ => (2f * phase - 1f + 2f * detuned - 1f) * 0.5f,
    };

    private static void AddDrum(float[] buffer, DrumHit hit, float secondsPerBeat, int sampleRate, NoiseGenerator noise)
    {
        var start = (int)(hit.Beat * secondsPerBeat * sampleRate);
        var seconds = hit.Kind switch
        {
            DrumKind.Kick => 0.4f,
            DrumKind.Snare or DrumKind.Clap => 0.3f,
            DrumKind.OpenHat => 0.3f,
            _ => 0.07f,
        };
        var count = (int)(seconds * sampleRate);
        var body = new LowPass(hit.Kind == DrumKind.Snare ? 5000f : 2500f, sampleRate);
        var hatLow = new LowPass(6000f, sampleRate);
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)sampleRate;
            float sample;
            switch (hit.Kind)
            {
                case DrumKind.Kick:
                    // The pitch drops fast from a click to a thump.
                    phase += (48f + 110f * MathF.Exp(-t * 32f)) / sampleRate;
                    // The swept frequency starts at 48 + 110 = 158 Hz and settles towards 48 Hz.
                    sample = MathF.Sin(MathF.Tau * phase) * MathF.Exp(-t * 7f);
                    break;
                case DrumKind.Snare:
                    phase += 185f / sampleRate;
                    sample = 0.55f * body.Next(noise.Next()) * MathF.Exp(-t * 16f) + 0.4f * MathF.Sin(MathF.Tau * phase) * MathF.Exp(-t * 28f);
                    break;
                case DrumKind.Clap:
                    // Three quick bursts, then the ring of the room.
                    var burst = t < 0.03f ? MathF.Exp(-(t % 0.01f) * 300f) : MathF.Exp(-(t - 0.03f) * 14f);
                    // The remainder restarts the decay at 0, 10 and 20 ms, each burst falling to
                    // about e^-3 = 0.05 before the next.
                    sample = 0.6f * body.Next(noise.Next()) * burst;
                    break;
                default:
                    var white = noise.Next();
                    var decay = hit.Kind == DrumKind.OpenHat ? 10f : 70f;
                    // Subtracting the low-passed noise from the noise itself leaves the highs.
                    sample = 0.3f * (white - hatLow.Next(white)) * MathF.Exp(-t * decay);
                    break;
            }
            buffer[(start + i) % buffer.Length] += sample * hit.Velocity;
        }
    }

    /// <summary>A feedback echo that wraps round the loop: two laps let the first bars hear the last.</summary>
    private static float[] AddEcho(float[] dry, int delay, int sampleRate)
    {
        var length = dry.Length;
        var wet = new float[length];
        // A delay of a whole loop or more would push the read index below zero, so such short
        // pieces stay dry.
        if (delay <= 0 || delay >= length)
            return (float[])dry.Clone();
        var tone = new LowPass(3000f, sampleRate);
        // On the first lap the opening samples read a tail that is still silent; the second lap
        // reads the finished one.
        for (var lap = 0; lap < 2; lap++)
            for (var i = 0; i < length; i++)
                wet[i] = dry[i] + EchoFeedback * tone.Next(wet[(i - delay + length) % length]);
        // The wet signal already contains the dry one, so the dry part keeps its full level and
        // only the repeats are scaled by EchoMix.
        var mixed = new float[length];
        for (var i = 0; i < length; i++)
            mixed[i] = dry[i] * (1f - EchoMix) + wet[i] * EchoMix;
        return mixed;
    }

    private static void Normalise(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        // A silent piece has no peak to divide by and stays as it is.
        if (peak <= 0f)
            return;
        var scale = Headroom / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale;
    }
}
