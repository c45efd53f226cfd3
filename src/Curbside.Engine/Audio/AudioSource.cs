using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Audio;

/// <summary>
/// Plays clips from a scene object. Playback runs in real time, so sounds go on at time scale 0
/// unless paused. A spatial source fades linearly from full volume at <see cref="MinDistance"/>
/// to silence at <see cref="MaxDistance"/> from the active listener. Disabling or destroying the
/// source stops everything it plays.
/// </summary>
public sealed class AudioSource : Component
{
    private const float MinPitch = 0.01f;
    private const float MaxPitch = 10f;

    private readonly List<AudioVoice> _oneShots = [];
    private AudioVoice? _main;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch = 1f;

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_main != null)
                _main.Loop = value;
        }
    }

    /// <summary>Volume in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed; 2 plays an octave up in half the time. Kept within [0.01, 10].</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
    }

    /// <summary>Plays <see cref="Clip"/> whenever the source becomes enabled.</summary>
    public bool PlayOnAwake { get; set; }

    public bool Spatial { get; set; }

    /// <summary>Music follows the music volume; everything else the sound volume.</summary>
    public bool IsMusic { get; set; }

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 50f;

    /// <summary>True while the clip started by <see cref="Play"/> runs and is not paused.</summary>
    public bool IsPlaying => _main is { Finished: false, Paused: false };

    /// <summary>One-shots still sounding on top of the clip.</summary>
    public int PlayingOneShots => _oneShots.Count;

    public bool IsPaused => _main is { Finished: false, Paused: true };

    /// <summary>Playback position in seconds within the clip started by <see cref="Play"/>.</summary>
    public float Time => _main?.Time ?? 0f;

    /// <summary>Volume sent to the device: own volume, master volume, the music or sound volume and distance fade.</summary>
    internal float OutputVolume => _volume * Audio.Volume * (IsMusic ? Audio.MusicVolume : Audio.SoundVolume) * DistanceGain();

    private AudioSystem Audio => Runtime.Audio;

    /// <summary>Plays <see cref="Clip"/> from its start, restarting it if it was playing. Ignored while disabled.</summary>
    public void Play()
    {
        _main?.Stop();
        _main = null;
        if (Clip == null || !IsActiveAndEnabled)
            return;
        _main = new AudioVoice(Audio, Clip, _loop, OutputVolume, _pitch);
    }

    /// <summary>Plays a clip once on top of whatever plays, without touching <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled)
            return;
        _oneShots.Add(new AudioVoice(Audio, clip, false, OutputVolume, _pitch, volumeScale));
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _main?.Stop();
        foreach (var voice in _oneShots)
            voice.Stop();
        _oneShots.Clear();
    }

    public void Pause()
    {
        _main?.Pause();
        foreach (var voice in _oneShots)
            voice.Pause();
    }

    public void UnPause()
    {
        _main?.Resume();
        foreach (var voice in _oneShots)
            voice.Resume();
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnFrame()
    {
        var seconds = Clock.UnscaledDeltaTime;
        var volume = OutputVolume;
        if (_main != null)
        {
            _main.SetPitch(_pitch);
            _main.SetVolume(volume);
            _main.Advance(seconds);
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            voice.SetPitch(_pitch);
            voice.SetVolume(volume);
            voice.Advance(seconds);
            if (voice.Finished)
                _oneShots.RemoveAt(i);
        }
    }

    protected internal override void OnDisabled() => Stop();

    protected internal override void OnDestroyed() => Stop();

    private float DistanceGain()
    {
        if (!Spatial || Audio.Listener is not { } listener)
            return 1f;
        var distance = Vector3.Distance(Transform.Position, listener.Transform.Position);
        if (distance <= MinDistance)
            return 1f;
        return MaxDistance <= MinDistance ? 0f : MathUtil.Clamp01(1f - (distance - MinDistance) / (MaxDistance - MinDistance));
    }
}
