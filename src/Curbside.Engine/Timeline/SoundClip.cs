using Curbside.Engine.Audio;

namespace Curbside.Engine.Timeline;

/// <summary>Plays the sound bound to its role through the track's audio source while the clip lasts.</summary>
public sealed class SoundClip(string sound) : ClipAsset
{
    public const string Kind = "sound";

    /// <summary>The role bound to the <see cref="AudioClip"/> to play.</summary>
    public string Sound { get; } = sound;

    public static SoundClip Read(TimelineFields fields) => new(fields.Role("sound"));

    public override ClipBehaviour CreateBehaviour(ClipContext context) =>
        new Behaviour(context.Bound<AudioSource>(), context.Resolve<AudioClip>(Sound));

    private sealed class Behaviour(AudioSource? source, AudioClip? clip) : ClipBehaviour
    {
        public override void OnClipBegin()
        {
            if (source == null || clip == null)
                return;
            source.Clip = clip;
            source.Play();
        }

        public override void OnClipEnd() => source?.Stop();
    }
}
