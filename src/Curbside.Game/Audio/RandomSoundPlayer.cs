using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Game.Audio;

/// <summary>Plays one of several clips, chosen at random each time, restarting the source if it was playing.</summary>
public sealed class RandomSoundPlayer : Component
{
    private AudioSource? _source;

    internal AudioClip[] Clips { get; set; } = [];

    /// <summary>The source to play through; when not set, the one on the same scene object.</summary>
    internal AudioSource? Source
    {
        get => _source is { IsAlive: true } ? _source : _source = GetComponent<AudioSource>();
        set => _source = value;
    }

    public void Play(bool loop)
    {
        if (Source is not { } source || Clips.Length == 0)
        {
            Log.Warning($"The random sound '{Name}' has no audio source or no clips.");
            return;
        }
        source.Clip = Clips[Random.Range(0, Clips.Length)];
        source.Loop = loop;
        source.Play();
    }

    public void Stop() => Source?.Stop();
}
