namespace Curbside.Engine.Audio;

/// <summary>Plays nothing; used headless and when no audio device opens.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public void Dispose()
    {
    }
}
