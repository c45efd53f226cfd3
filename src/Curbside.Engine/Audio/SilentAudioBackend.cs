/*
 * Hands out rising handles and ignores every other call, which is enough because each engine voice
 * keeps its own playback clock and needs nothing back from the device.
 */
namespace Curbside.Engine.Audio;

/// <summary>Plays nothing; used headless and when no audio device opens.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private int _nextVoice;

    /// <summary>
    /// The first handle is 1.
    /// </summary>
    public int Start(AudioClip clip, float volume, float pitch) => ++_nextVoice;

    public void Stop(int voice)
    {
    }

    public void Restart(int voice)
    {
    }

    public void Pause(int voice)
    {
    }

    public void Resume(int voice)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void SetPitch(int voice, float pitch)
    {
    }

    public void Dispose()
    {
    }
}
