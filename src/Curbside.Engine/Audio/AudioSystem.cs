using Curbside.Engine.Core;

namespace Curbside.Engine.Audio;

/// <summary>The game's audio output: the backend, the master volume and the active listener.</summary>
public sealed class AudioSystem(IAudioBackend backend, Log log) : IDisposable
{
    private readonly List<AudioListener> _listeners = [];
    private float _volume = 1f;
    private float _musicVolume = 1f;
    private float _soundVolume = 1f;

    public IAudioBackend Backend { get; private set; } = backend;

    /// <summary>Master volume in [0, 1]; every source is scaled by it.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume in [0, 1] of the sources marked as music.</summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set => _musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Volume in [0, 1] of every other source: effects, voices, ambience.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set => _soundVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The listener enabled last among those still enabled; spatial sources fade with distance to it.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    internal Log Log { get; } = log;

    /// <summary>Sounds playing now, one-shots included.</summary>
    public int PlayingVoices { get; private set; }

    /// <summary>
    /// Swaps in another backend, e.g. the window host's device once the game's log exists.
    /// Only while nothing plays, since playing voices belong to the old one, which is disposed.
    /// </summary>
    public void ReplaceBackend(IAudioBackend replacement)
    {
        if (PlayingVoices > 0)
            throw new InvalidOperationException($"{PlayingVoices} sounds are playing; the audio backend can only be replaced while silent.");
        if (replacement == Backend)
            return;
        Backend.Dispose();
        Backend = replacement;
    }

    public void Dispose() => Backend.Dispose();

    internal void VoiceStarted() => PlayingVoices++;

    internal void VoiceEnded() => PlayingVoices--;

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);
}
