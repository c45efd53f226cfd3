namespace Curbside.Engine.Audio;

/// <summary>
/// The device sounds are played on. The engine keeps the playback clock of every voice itself
/// (<see cref="AudioSource.Time"/>, <see cref="AudioSource.IsPlaying"/>), so a backend only mirrors
/// what it is told: start, stop, restart for a loop, pause, volume and pitch.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Starts playing <paramref name="clip"/> once from its beginning; returns the voice's handle.</summary>
    int Start(AudioClip clip, float volume, float pitch);

    /// <summary>Ends the voice; its handle is not used again.</summary>
    void Stop(int voice);

    /// <summary>Plays the voice again from its beginning; a looping sound wraps this way.</summary>
    void Restart(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);
}
