using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Game.Audio;

namespace Curbside.Game.Content;

/// <summary>
/// Puts the audio manager with the shared sounds and the music into the persistent scene. With a
/// real audio device the music is rendered in the background and starts as each piece is ready;
/// without one (headless, no device) short silent stand-ins keep the players working, unheard.
/// </summary>
public static class GameSounds
{
    /// <summary>Seconds of the silent stand-in for a piece of music.</summary>
    private const float StandInSeconds = 2f;

    public static AudioManager AddAudioManager(Runtime runtime)
    {
        var effects = SoundEffects.Of(runtime);
        var root = new SceneObject(nameof(AudioManager), scene: runtime.Scenes.Persistent);
        var manager = root.AddComponent<AudioManager>();
        manager.ButtonSound = Sound(root, "Button sound", effects.ButtonClick);
        manager.CheckpointSound = Sound(root, "Checkpoint sound", effects.Checkpoint);
        manager.GlassBreakSound = Sound(root, "Glass break sound", effects.GlassBreak);
        manager.AcceptMissionSound = Sound(root, "Accept mission sound", effects.MissionAccepted);
        manager.CompleteMissionSound = Sound(root, "Complete mission sound", effects.MissionCompleted);
        manager.ThrowItemSound = Sound(root, "Throw item sound", effects.Throw);
        manager.LoadCargoSound = Sound(root, "Load cargo sound", effects.LoadCargo);
        manager.PickUpItemSound = Sound(root, "Pick up item sound", effects.PickUp);

        var silent = runtime.Audio.Backend is SilentAudioBackend;
        var pieces = new List<(SoundPlayer, Platform.Music.SongStyle)>();
        SoundPlayer Music(Platform.Music.SongStyle style)
        {
            var player = Sound(root, style.Name, silent ? AudioClip.Silent(style.Name, StandInSeconds) : null);
            player.Source!.IsMusic = true;
            pieces.Add((player, style));
            return player;
        }
        manager.MenuMusic = Music(MusicCatalogue.MenuTheme);
        manager.WorldMusic = Music(MusicCatalogue.WorldMusic);
        manager.GameTracks = [.. MusicCatalogue.GameTracks.Select(Music)];
        if (!silent)
            manager.Rendering = MusicRendering.Start(pieces, runtime.Log);
        return manager;
    }

    private static SoundPlayer Sound(SceneObject parent, string name, AudioClip? clip)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<AudioSource>().Clip = clip;
        return holder.AddComponent<SoundPlayer>();
    }
}
