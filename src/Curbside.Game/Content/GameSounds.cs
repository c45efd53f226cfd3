using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Audio;

namespace Curbside.Game.Content;

/// <summary>The shared sounds of the game, synthesised: a rising chime when a job is taken, a two-note chime when it is done.</summary>
internal static class GameSounds
{
    private static readonly Lazy<AudioClip> AcceptClip = new(() => SoundSynth.Chime("Mission accepted", 520f, 880f, 0.35f, 0.35f));
    private static readonly Lazy<AudioClip> CompleteClip = new(() => TwoNotes("Mission complete", 660f, 990f, 0.22f));

    /// <summary>Puts the audio manager into a scene being built; the first one made is kept for the run.</summary>
    public static AudioManager AddAudioManager(Scene scene)
    {
        var root = new SceneObject(nameof(AudioManager), scene: scene);
        var manager = root.AddComponent<AudioManager>();
        manager.AcceptMissionSound = Sound(root, "Accept mission sound", AcceptClip.Value);
        manager.CompleteMissionSound = Sound(root, "Complete mission sound", CompleteClip.Value);
        return manager;
    }

    private static SoundPlayer Sound(SceneObject parent, string name, AudioClip clip)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<AudioSource>().Clip = clip;
        return holder.AddComponent<SoundPlayer>();
    }

    private static AudioClip TwoNotes(string name, float first, float second, float noteSeconds) =>
        AudioClip.Synthesize(name, noteSeconds * 2f, SoundSynth.DefaultSampleRate, t =>
        {
            var local = t < noteSeconds ? t : t - noteSeconds;
            var frequency = t < noteSeconds ? first : second;
            var envelope = MathF.Exp(-local * 9f);
            return 0.35f * envelope * MathF.Sin(MathF.Tau * frequency * local);
        });
}
