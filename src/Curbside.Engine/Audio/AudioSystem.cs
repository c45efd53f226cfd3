using Curbside.Engine.Core;

namespace Curbside.Engine.Audio;

/// <summary>The game's audio output: the backend, the master volume and the active listener.</summary>
public sealed class AudioSystem(IAudioBackend backend, Log log) : IDisposable
{
    private readonly List<AudioListener> _listeners = [];
    private float _volume = 1f;

    public IAudioBackend Backend { get; } = backend;

    /// <summary>Master volume in [0, 1]; every source is scaled by it.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The listener enabled last among those still enabled; spatial sources fade with distance to it.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    internal Log Log { get; } = log;

    public void Dispose() => Backend.Dispose();

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);
}
