/*
 * Drives one looping, spatial audio source from the car's state: the first frame finds the car and
 * prepares the source, then frame updates start or stop it and set pitch and volume.
 */
using Curbside.Engine.Audio;
using Curbside.Engine.Core;

namespace Curbside.Platform.Vehicles;

/// <summary>The engine's hum on the car, pitched with the revs and silent while the engine is off.</summary>
public sealed class VehicleEngineSound : Component
{
    /// <summary>
    /// Static and lazy, so the clip is synthesised on first use and shared by all instances.
    /// </summary>
    private static readonly Lazy<AudioClip> Hum = new(() => SoundSynth.EngineHum("vehicle engine"));

    private VehicleController? _car;
    private AudioSource? _source;

    protected override void OnFirstFrame()
    {
        _car = GetComponentInParent<VehicleController>();
        _source = GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>();
        _source.Clip = Hum.Value;
        _source.Loop = true;
        _source.Spatial = true;
        _source.MaxDistance = 60f;
    }

    protected override void OnFrame()
    {
        if (_car is not { IsAlive: true } car || _source == null)
            return;
        if (!car.EngineRunning)
        {
            if (_source.IsPlaying)
                _source.Stop();
            return;
        }
        if (!_source.IsPlaying)
            _source.Play();
        // RpmFraction is clamped to 0 to 1, so pitch runs from 0.7 at idle to 2.3 at the rev
        // limit.
        _source.Pitch = 0.7f + car.Engine.RpmFraction * 1.6f;
        _source.Volume = 0.35f + car.Input.Throttle * 0.35f;
    }
}
