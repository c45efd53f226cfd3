using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Game.Audio;

/// <summary>One sound of a prop or a place, played through an audio source without restarting it.</summary>
public sealed class SoundPlayer : Component
{
    private AudioSource? _source;
    private bool _wanted;

    /// <summary>The source to play through; when not set, the one on the same scene object.</summary>
    internal AudioSource? Source
    {
        get => _source is { IsAlive: true } ? _source : _source = GetComponent<AudioSource>();
        set => _source = value;
    }

    /// <summary>Seconds of the source's clip; 0 without one.</summary>
    public float Length => Source?.Clip?.Length ?? 0f;

    public bool IsPlaying => Source?.IsPlaying ?? false;

    /// <summary>Plays the clip unless it is playing already, so a repeated call does not cut it short.</summary>
    public void Play(bool loop)
    {
        if (Source is not { } source)
        {
            Log.Warning($"The sound '{Name}' has no audio source.");
            return;
        }
        // A looped piece asked for before its clip is ready starts when the clip arrives.
        _wanted = loop;
        if (source.IsPlaying)
            return;
        source.Loop = loop;
        source.Play();
    }

    public void Stop()
    {
        _wanted = false;
        Source?.Stop();
    }

    /// <summary>Gives the source its clip once it has been made; a loop asked for meanwhile starts now.</summary>
    internal void ReceiveClip(AudioClip clip)
    {
        if (Source is not { } source)
            return;
        source.Clip = clip;
        if (_wanted && !source.IsPlaying)
        {
            source.Loop = true;
            source.Play();
        }
    }
}
