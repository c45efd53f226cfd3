using Curbside.Engine.Audio;

namespace Curbside.Game.Story.Actions;

/// <summary>Plays a sound source unless it already plays; stopping silences it.</summary>
public sealed class PlaySoundAction : MyAction
{
    public AudioSource? AudioSource { get; internal set; }

    public override void Play()
    {
        if (AudioSource is { IsPlaying: false } source)
            source.Play();
    }

    public override void Stop()
    {
        if (!IgnoreStop)
            AudioSource?.Stop();
    }
}
