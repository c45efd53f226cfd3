using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core.Data;
using Curbside.Game.Cutscenes;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.Taxi;

/// <summary>The taxi job of a game scene: the dispatcher, the points on the taxi places, the two boarding shots and the client's screams.</summary>
internal static class TaxiJob
{
    private static readonly Lazy<AudioClip[]> Screams = new(() =>
    [
        Scream("Taxi scream high", 880f, 0.9f),
        Scream("Taxi scream low", 620f, 1.1f),
        Scream("Taxi scream short", 1040f, 0.6f),
    ]);

    /// <param name="places">The holder of the place markers; the taxi points hang on their markers.</param>
    public static TaxiManager Add(Scene scene, SceneObject places, CityPlan plan, GameContent content)
    {
        TaxiPoints.Add(places, plan, content);
        var root = new SceneObject(nameof(TaxiManager), scene: scene);
        var manager = root.AddComponent<TaxiManager>();
        manager.PointsHolder = places;
        manager.EnterCutscenePlayer = new SceneObject("Client enter cutscene", root).AddComponent<TaxiCutscene>();
        manager.ExitCutscenePlayer = new SceneObject("Client exit cutscene", root).AddComponent<TaxiCutscene>();
        var scream = new SceneObject("Scream sound", root);
        scream.AddComponent<AudioSource>();
        manager.ScreamSoundPlayer = scream.AddComponent<RandomSoundPlayer>();
        manager.ScreamSoundPlayer.Clips = Screams.Value;
        return manager;
    }

    /// <summary>A shriek: a high voice that wobbles, swoops down and fades, with a little breath in it.</summary>
    private static AudioClip Scream(string name, float pitch, float seconds)
    {
        var breath = new Random(name.Length * 7919);
        var phase = 0f;
        return AudioClip.Synthesize(name, seconds, SoundSynth.DefaultSampleRate, t =>
        {
            var progress = t / seconds;
            var frequency = pitch * (1f + 0.25f * MathF.Sin(progress * MathF.PI)) * (1f - 0.35f * progress * progress)
                + 30f * MathF.Sin(MathF.Tau * 7f * t);
            phase += MathF.Tau * frequency / SoundSynth.DefaultSampleRate;
            var envelope = MathF.Min(1f, t * 25f) * (1f - progress);
            var voice = 0.6f * MathF.Sin(phase) + 0.25f * MathF.Sin(2f * phase) + 0.1f * MathF.Sin(3f * phase);
            var noise = (float)(breath.NextDouble() * 2.0 - 1.0) * 0.08f;
            return 0.45f * envelope * (voice + noise);
        });
    }
}
