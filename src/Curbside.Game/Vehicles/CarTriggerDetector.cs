using Curbside.Engine.Core;
using Curbside.Engine.Physics;

namespace Curbside.Game.Vehicles;

/// <summary>
/// A trigger volume that tells when a car drives in and out. A car is built of several colliders
/// (chassis, cabin), so it counts them per car: the car is in from its first collider in until its
/// last one is out, and its other parts coming and going raise nothing.
/// </summary>
public sealed class CarTriggerDetector : Component
{
    private readonly Dictionary<MyCarController, int> _inside = [];

    public event Action<MyCarController>? CarEnterEvent;

    public event Action<MyCarController>? CarExitEvent;

    /// <summary>The tag a car's collider needs to count; empty takes every car.</summary>
    public string Tag { get; internal set; } = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarOf(other) is not { } car)
            return;
        var count = _inside.GetValueOrDefault(car);
        _inside[car] = count + 1;
        if (count == 0)
            CarEnterEvent?.Invoke(car);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (CarOf(other) is not { } car || !_inside.TryGetValue(car, out var count))
            return;
        if (count > 1)
        {
            _inside[car] = count - 1;
            return;
        }
        _inside.Remove(car);
        CarExitEvent?.Invoke(car);
    }

    private MyCarController? CarOf(Collider other)
    {
        if (Tag.Length > 0 && other.SceneObject.Tag != Tag)
            return null;
        return other.AttachedRigidbody?.GetComponent<MyCarController>();
    }
}
