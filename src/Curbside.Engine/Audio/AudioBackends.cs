using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Engine.Audio;

/// <summary>Picks the audio backend for a host.</summary>
public static class AudioBackends
{
    /// <summary>
    /// Opens the raylib audio device for the window host; when no device is ready, logs one
    /// warning and returns the silent backend so the game plays on without sound. The host hands
    /// it to the game with <c>runtime.Audio.ReplaceBackend(AudioBackends.CreateForWindow(runtime.Log))</c>
    /// before the first scene loads.
    /// </summary>
    public static IAudioBackend CreateForWindow(Log log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend(log);
        log.Warning("No audio device is ready; the game runs without sound.");
        return new SilentAudioBackend();
    }
}
