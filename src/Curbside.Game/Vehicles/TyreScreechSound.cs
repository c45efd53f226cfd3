using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Vehicles;

/// <summary>The tyres squeal while the car slides sideways or its wheels spin or lock, louder the more they slip.</summary>
public sealed class TyreScreechSound : Component
{
    /// <summary>Sideways sliding (m/s) where the squeal starts, and where it is loudest.</summary>
    public const float StartSlide = 2f;
    public const float FullSlide = 7f;

    /// <summary>Wheel spin or lock share where the squeal starts.</summary>
    public const float StartSpin = 0.5f;

    /// <summary>Below this speed (m/s) nothing squeals, whatever the wheels do.</summary>
    public const float MinSpeed = 3f;

    private VehicleController? _car;

    internal AudioSource? Source { get; set; }

    /// <summary>The squeal's loudness in [0, 1] for a wheel's slide and spin.</summary>
    public static float Loudness(float lateralSlip, float longitudinalSlip)
    {
        var slide = MathUtil.Clamp01((MathF.Abs(lateralSlip) - StartSlide) / (FullSlide - StartSlide));
        var spin = MathUtil.Clamp01((longitudinalSlip - StartSpin) / (1f - StartSpin));
        return MathF.Max(slide, spin);
    }

    protected override void OnFrame()
    {
        if (Source is not { } source || (_car ??= GetComponent<VehicleController>()) is not { } car)
            return;
        var loudness = 0f;
        // By index: a foreach over the read-only list would box its enumerator every frame.
        var wheels = car.Wheels;
        if (car.Rigidbody.Velocity.Length() >= MinSpeed)
            for (var i = 0; i < wheels.Count; i++)
                if (wheels[i] is { IsGrounded: true } wheel)
                    loudness = MathF.Max(loudness, Loudness(wheel.LateralSlip, wheel.LongitudinalSlip));
        if (loudness <= 0f)
        {
            if (source.IsPlaying)
                source.Stop();
            return;
        }
        source.Volume = loudness;
        source.Pitch = 0.9f + 0.2f * loudness;
        if (!source.IsPlaying)
        {
            source.Loop = true;
            source.Play();
        }
    }
}
