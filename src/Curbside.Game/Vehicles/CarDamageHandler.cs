using System.Collections;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Turns the car's hard knocks into one damage value between 0 and 1 each, for the jobs to charge
/// for. After a report the car stays quiet for a while, so one crash with many contacts is one event.
/// </summary>
public sealed class CarDamageHandler : Component, ICarDamage
{
    private float _velocityThreshold = 4f;
    private float _maxVelocity = 20f;
    private float _detectionDelaySec = 3f;
    private bool _isDelay;

    public event Action<float>? CarDamageEvent;

    /// <summary>Collision speed in m/s below which nothing counts.</summary>
    public float VelocityThreshold
    {
        get => _velocityThreshold;
        internal set => _velocityThreshold = value;
    }

    /// <summary>Collision speed in m/s that counts as full damage.</summary>
    public float MaxVelocity
    {
        get => _maxVelocity;
        internal set => _maxVelocity = value;
    }

    public float DetectionDelaySec
    {
        get => _detectionDelaySec;
        internal set => _detectionDelaySec = value;
    }

    /// <summary>Inside the quiet period after a report.</summary>
    public bool IsDelay => _isDelay;

    protected override void OnContactBegin(Contact contact) => OnCollision(contact.RelativeVelocity.Length());

    internal void OnCollision(float speed)
    {
        if (_isDelay || speed < _velocityThreshold)
            return;
        var damage = MathUtil.Clamp01((speed - _velocityThreshold) / (_maxVelocity - _velocityThreshold));
        CarDamageEvent?.Invoke(damage);
        _isDelay = true;
        StartRoutine(QuietPeriod());
    }

    private IEnumerator QuietPeriod()
    {
        yield return Wait.Seconds(_detectionDelaySec);
        _isDelay = false;
    }
}
