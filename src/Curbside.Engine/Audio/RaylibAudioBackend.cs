using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Engine.Audio;

/// <summary>
/// Plays voices on the raylib audio device. Each clip is uploaded once on its first play; each
/// voice is an alias of that sound, so the same clip can sound several times at once.
/// Window host only: headless runs never touch the audio device.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private readonly Dictionary<AudioClip, Sound> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> _voices = [];
    private readonly Log _log;
    private int _nextVoice;

    /// <summary>Takes over an audio device that is already open and ready.</summary>
    internal RaylibAudioBackend(Log log) => _log = log;

    public int Start(AudioClip clip, float volume, float pitch)
    {
        var handle = ++_nextVoice;
        if (Upload(clip) is not { } sound)
            return handle;
        var voice = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
        _voices[handle] = voice;
        return handle;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var sound))
            return;
        Raylib.StopSound(sound);
        Raylib.UnloadSoundAlias(sound);
    }

    public void Restart(int voice)
    {
        if (!_voices.TryGetValue(voice, out var sound))
            return;
        Raylib.StopSound(sound);
        Raylib.PlaySound(sound);
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.PauseSound(sound);
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.ResumeSound(sound);
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.SetSoundVolume(sound, volume);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var sound))
            Raylib.SetSoundPitch(sound, pitch);
    }

    public void Dispose()
    {
        foreach (var sound in _voices.Values)
        {
            Raylib.StopSound(sound);
            Raylib.UnloadSoundAlias(sound);
        }
        _voices.Clear();
        foreach (var sound in _uploaded.Values)
            if (Raylib.IsSoundValid(sound))
                Raylib.UnloadSound(sound);
        _uploaded.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>The device copy of a clip; null (and one warning) when the device refuses it.</summary>
    private unsafe Sound? Upload(AudioClip clip)
    {
        if (_uploaded.TryGetValue(clip, out var sound))
            return Raylib.IsSoundValid(sound) ? sound : null;
        fixed (float* samples = clip.Samples)
        {
            // raylib copies the samples into its own buffer, so pinning for the call is enough.
            // Raylib-cs keeps the old name SampleCount for what raylib now counts in frames.
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = samples,
            };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        _uploaded[clip] = sound;
        if (Raylib.IsSoundValid(sound))
            return sound;
        _log.Warning($"The audio device refused sound '{clip.Name}'; it stays silent.");
        return null;
    }
}
