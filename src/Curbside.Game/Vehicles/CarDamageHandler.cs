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
    private bool _isDelay;

    public event Action<float>? CarDamageEvent;

    /// <summary>Collision speed in m/s below which nothing counts.</summary>
    public float VelocityThreshold { get; internal set; } = 4f;

    /// <summary>Collision speed in m/s that counts as full damage.</summary>
    public float MaxVelocity { get; internal set; } = 20f;

    public float DetectionDelaySec { get; internal set; } = 3f;

    /// <summary>Inside the quiet period after a report.</summary>
    public bool IsDelay => _isDelay;

    protected override void OnContactBegin(Contact contact) => OnCollision(contact.RelativeVelocity.Length());

    internal void OnCollision(float speed)
    {
        if (_isDelay || speed < VelocityThreshold)
            return;
        var damage = MathUtil.Clamp01((speed - VelocityThreshold) / (MaxVelocity - VelocityThreshold));
        CarDamageEvent?.Invoke(damage);
        _isDelay = true;
        StartRoutine(QuietPeriod());
    }

    private IEnumerator QuietPeriod()
    {
        yield return Wait.Seconds(DetectionDelaySec);
        _isDelay = false;
    }
}
