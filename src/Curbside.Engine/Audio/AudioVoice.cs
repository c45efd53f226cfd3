namespace Curbside.Engine.Audio;

/// <summary>
/// One sound being played: its playback position, advanced in real time by the pitch, and the
/// backend voice that mirrors it. A non-looping voice finishes at the clip's end; a looping one wraps.
/// </summary>
internal sealed class AudioVoice
{
    private readonly AudioSystem _system;
    private readonly IAudioBackend _backend;
    private readonly int _handle;
    private readonly float _gain;
    private float _volume;
    private float _pitch;

    /// <param name="gain">This voice's share of its source's volume, e.g. a quieter one-shot.</param>
    public AudioVoice(AudioSystem system, AudioClip clip, bool loop, float sourceVolume, float pitch, float gain = 1f)
    {
        _system = system;
        _backend = system.Backend;
        _gain = Math.Clamp(gain, 0f, 1f);
        Clip = clip;
        Loop = loop;
        _volume = sourceVolume * _gain;
        _pitch = pitch;
        _handle = _backend.Start(clip, _volume, pitch);
        system.VoiceStarted();
    }

    public AudioClip Clip { get; }

    public bool Loop { get; set; }

    public float Time { get; private set; }

    public bool Paused { get; private set; }

    public bool Finished { get; private set; }

    public void Advance(float realSeconds)
    {
        if (Paused || Finished)
            return;
        Time += realSeconds * _pitch;
        var length = Clip.Length;
        if (Time < length)
            return;
        if (Loop && length > 0f)
        {
            Time %= length;
            _backend.Restart(_handle);
        }
        else
        {
            Time = length;
            Stop();
        }
    }

    public void SetVolume(float sourceVolume)
    {
        var volume = sourceVolume * _gain;
        if (Finished || volume == _volume)
            return;
        _volume = volume;
        _backend.SetVolume(_handle, volume);
    }

    public void SetPitch(float pitch)
    {
        if (Finished || pitch == _pitch)
            return;
        _pitch = pitch;
        _backend.SetPitch(_handle, pitch);
    }

    public void Pause()
    {
        if (Paused || Finished)
            return;
        Paused = true;
        _backend.Pause(_handle);
    }

    public void Resume()
    {
        if (!Paused || Finished)
            return;
        Paused = false;
        _backend.Resume(_handle);
    }

    public void Stop()
    {
        if (Finished)
            return;
        Finished = true;
        _backend.Stop(_handle);
        _system.VoiceEnded();
    }
}
