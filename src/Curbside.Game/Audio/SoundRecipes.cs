using Curbside.Engine.Audio;
using Curbside.Platform.Music;

namespace Curbside.Game.Audio;

/// <summary>
/// The game's sound effects as formulas: clicks, chimes, knocks, glass, steps, tyres and the
/// hum of the city. Each takes a few milliseconds to make; the set is made once at start-up.
/// </summary>
internal static class SoundRecipes
{
    private const int Rate = SoundSynth.DefaultSampleRate;

    public static AudioClip ButtonClick() => Make("Button click", 0.06f, (t, noise) =>
        0.5f * MathF.Exp(-t * 90f) * MathF.Sin(MathF.Tau * 1750f * t) + 0.35f * MathF.Exp(-t * 500f) * noise.Next());

    /// <summary>Two bright bell strokes a fifth apart.</summary>
    public static AudioClip Checkpoint() => Make("Checkpoint", 0.9f, (t, _) =>
        0.45f * Bell(t, 1318.5f, 5f) + 0.4f * Bell(t - 0.12f, 1975.5f, 4f));

    /// <summary>A crack, then shards: high pings scattered over the first third of a second over hiss.</summary>
    public static AudioClip GlassBreak()
    {
        var shards = new NoiseGenerator(77);
        var pings = Enumerable.Range(0, 26)
            .Select(_ => (Start: (shards.Next() + 1f) * 0.17f, Frequency: 2500f + (shards.Next() + 1f) * 2600f, Decay: 18f + (shards.Next() + 1f) * 20f))
            .ToArray();
        var low = new LowPass(7000f, Rate);
        var body = new LowPass(500f, Rate);
        return Make("Glass break", 1.1f, (t, noise) =>
        {
            var white = noise.Next();
            var hiss = (white - low.Next(white)) * 2.2f * MathF.Exp(-t * 6f);
            var crack = body.Next(white) * 2.5f * MathF.Exp(-t * 40f);
            var ring = 0f;
            foreach (var ping in pings)
                if (t >= ping.Start)
                    ring += MathF.Sin(MathF.Tau * ping.Frequency * (t - ping.Start)) * MathF.Exp(-(t - ping.Start) * ping.Decay);
            return 0.35f * hiss + 0.5f * crack + 0.09f * ring;
        });
    }

    /// <summary>A quick rising arpeggio: the job is on.</summary>
    public static AudioClip MissionAccepted() => Make("Mission accepted", 0.7f, (t, _) =>
        Pluck(t, 523.3f) + Pluck(t - 0.09f, 659.3f) + Pluck(t - 0.18f, 784f) * 1.2f);

    /// <summary>A little fanfare ending on a held major chord.</summary>
    public static AudioClip MissionCompleted() => Make("Mission completed", 1.5f, (t, _) =>
        Pluck(t, 523.3f) + Pluck(t - 0.11f, 659.3f) + Pluck(t - 0.22f, 784f)
        + 0.4f * (Bell(t - 0.36f, 1046.5f, 2.2f) + Bell(t - 0.36f, 784f, 2.2f) + Bell(t - 0.36f, 659.3f, 2.2f)));

    /// <summary>A whoosh: noise through a filter that opens and closes as the object flies.</summary>
    public static AudioClip Throw()
    {
        const float seconds = 0.4f;
        var state = 0f;
        return Make("Throw", seconds, (t, noise) =>
        {
            var shape = MathF.Sin(MathF.PI * t / seconds);
            var amount = 0.02f + 0.18f * shape * shape;
            state += amount * (noise.Next() - state);
            return 1.1f * shape * state;
        });
    }

    /// <summary>A box landing in the boot: a dull thump and a short scrape.</summary>
    public static AudioClip LoadCargo()
    {
        var scrape = new LowPass(1400f, Rate);
        return Make("Load cargo", 0.45f, (t, noise) =>
            0.8f * MathF.Sin(MathF.Tau * (60f * t + 25f * (1f - MathF.Exp(-t * 30f)))) * MathF.Exp(-t * 14f)
            + 0.6f * scrape.Next(noise.Next()) * MathF.Exp(-t * 22f));
    }

    /// <summary>A soft rising pop.</summary>
    public static AudioClip PickUp() => Make("Pick up", 0.18f, (t, noise) =>
        0.55f * MathF.Sin(MathF.Tau * (380f * t + 1400f * t * t)) * MathF.Exp(-t * 18f) + 0.1f * noise.Next() * MathF.Exp(-t * 200f));

    /// <summary>A knock of the car's body; <paramref name="strength"/> in [0, 1] from a tap to a crash.</summary>
    public static AudioClip Knock(string name, float strength)
    {
        var body = new LowPass(300f + 1500f * strength, Rate);
        var seconds = 0.18f + 0.6f * strength;
        return Make(name, seconds, (t, noise) =>
        {
            var thump = MathF.Sin(MathF.Tau * (70f + 80f * (1f - strength)) * t) * MathF.Exp(-t * (30f - 18f * strength));
            var crunch = body.Next(noise.Next()) * MathF.Exp(-t * (35f - 25f * strength)) * (0.6f + strength);
            var metal = strength * (MathF.Sin(MathF.Tau * 430f * t) + 0.7f * MathF.Sin(MathF.Tau * 1130f * t) + 0.5f * MathF.Sin(MathF.Tau * 1790f * t)) * MathF.Exp(-t * 7f);
            return 0.45f * thump + 0.5f * crunch + 0.09f * metal;
        });
    }

    /// <summary>A car door or boot lid shutting: latch click on a heavy thud.</summary>
    public static AudioClip Slam(string name, float weight)
    {
        var body = new LowPass(700f, Rate);
        return Make(name, 0.35f + 0.15f * weight, (t, noise) =>
            0.8f * MathF.Sin(MathF.Tau * (85f - 25f * weight) * t) * MathF.Exp(-t * 16f)
            + 0.5f * body.Next(noise.Next()) * MathF.Exp(-t * 25f)
            + 0.25f * MathF.Exp(-t * 600f) * MathF.Sin(MathF.Tau * 3000f * t));
    }

    /// <summary>A latch letting go, then a short hinge groan.</summary>
    public static AudioClip Unlatch(string name, float hinge) => Make(name, 0.4f, (t, noise) =>
        0.4f * MathF.Exp(-t * 300f) * noise.Next()
        + 0.3f * MathF.Exp(-MathF.Abs(t - 0.03f) * 500f) * MathF.Sin(MathF.Tau * 2200f * t)
        + hinge * 0.18f * MathF.Sin(MathF.Tau * (300f + 120f * MathF.Sin(MathF.Tau * 9f * t)) * t) * MathF.Sin(MathF.PI * Math.Clamp((t - 0.05f) / 0.3f, 0f, 1f)));

    /// <summary>Four slightly different steps on a pavement, so walking does not tick like a clock.</summary>
    public static AudioClip[] Footsteps() => Enumerable.Range(0, 4).Select(index =>
    {
        var scuff = new LowPass(700f + 150f * index, Rate);
        return Make($"Footstep {index + 1}", 0.14f, (t, noise) =>
            0.9f * scuff.Next(noise.Next()) * MathF.Exp(-t * (38f + 4f * index))
            + 0.35f * MathF.Sin(MathF.Tau * (95f + 10f * index) * t) * MathF.Exp(-t * 45f), seed: (uint)(index + 11));
    }).ToArray();

    /// <summary>A loop of rubber squealing on tarmac: a wavering tone over hiss, its end folded into its start so it loops cleanly.</summary>
    public static AudioClip TyreScreech()
    {
        const float seconds = 1f;
        const float overlap = 0.2f;
        var hiss = new LowPass(3500f, Rate);
        var phase = 0f;
        var raw = Make("Tyre screech", seconds + overlap, (t, noise) =>
        {
            phase += (1000f + 90f * MathF.Sin(MathF.Tau * 7f * t)) / Rate;
            return 0.3f * MathF.Sin(MathF.Tau * phase) + 0.15f * MathF.Sin(MathF.Tau * 2f * phase) + 0.45f * hiss.Next(noise.Next());
        }, fadeEdges: false);
        return FoldIntoLoop(raw, (int)(overlap * Rate));
    }

    /// <summary>
    /// The bed of the city: far traffic rumbling and swelling, a passing car now and then and a
    /// few birds. Eight seconds that fold into each other, so the loop has no seam.
    /// </summary>
    public static AudioClip CityAmbience()
    {
        const float seconds = 8f;
        const float overlap = 1f;
        var rumble = new LowPass(180f, Rate);
        var wash = new LowPass(900f, Rate);
        var raw = Make("City ambience", seconds + overlap, (t, noise) =>
        {
            var swell = 0.6f + 0.4f * MathF.Sin(MathF.Tau * t / 4f);
            var passing = MathF.Exp(-MathF.Pow((t - 3f) / 0.9f, 2f)) + 0.7f * MathF.Exp(-MathF.Pow((t - 6.5f) / 1.1f, 2f));
            var white = noise.Next();
            var birds = Chirp(t, 1.2f, 3400f) + Chirp(t, 1.38f, 3900f) + Chirp(t, 5.1f, 3100f) + Chirp(t, 5.26f, 3600f);
            return 1.6f * rumble.Next(white) * swell + 0.18f * wash.Next(white) * (0.4f + passing) + 0.05f * birds;
        }, fadeEdges: false);
        return FoldIntoLoop(raw, (int)(overlap * Rate));
    }

    private static float Chirp(float t, float start, float frequency)
    {
        var local = t - start;
        if (local is < 0f or > 0.09f)
            return 0f;
        return MathF.Sin(MathF.Tau * (frequency * local + 9000f * local * local)) * MathF.Sin(MathF.PI * local / 0.09f);
    }

    private static float Bell(float t, float frequency, float decay) =>
        t < 0f ? 0f : MathF.Sin(MathF.Tau * frequency * t + 1.5f * MathF.Exp(-t * 8f) * MathF.Sin(MathF.Tau * 2f * frequency * t)) * MathF.Exp(-t * decay) * MathF.Min(1f, t / 0.003f);

    private static float Pluck(float t, float frequency) =>
        t < 0f ? 0f : 0.3f * (MathF.Sin(MathF.Tau * frequency * t) + 0.3f * MathF.Sin(MathF.Tau * 2f * frequency * t)) * MathF.Exp(-t * 7f) * MathF.Min(1f, t / 0.004f);

    /// <summary>Cross-fades the clip's extra tail into its start, so the end runs into the beginning.</summary>
    private static AudioClip FoldIntoLoop(AudioClip clip, int overlap)
    {
        var source = clip.Samples;
        var length = source.Length - overlap;
        var looped = new float[length];
        for (var i = 0; i < length; i++)
        {
            var sample = source[i];
            if (i < overlap)
            {
                var blend = i / (float)overlap;
                sample = sample * blend + source[length + i] * (1f - blend);
            }
            looped[i] = sample;
        }
        return new AudioClip(clip.Name, looped, 1, clip.SampleRate);
    }

    private static AudioClip Make(string name, float seconds, Func<float, NoiseGenerator, float> sample, uint seed = 1, bool fadeEdges = true)
    {
        var noise = new NoiseGenerator(seed);
        return AudioClip.Synthesize(name, seconds, Rate, t =>
        {
            var value = sample(t, noise);
            // A few milliseconds of fade at the end, so a clip never stops on a click.
            return fadeEdges ? value * MathF.Min(1f, (seconds - t) / 0.01f) : value;
        });
    }
}
