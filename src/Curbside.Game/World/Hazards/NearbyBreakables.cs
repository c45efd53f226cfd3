using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Player;

namespace Curbside.Game.World.Hazards;

/// <summary>
/// Keeps the triggers of the street props switched on only round the car the player drives. A
/// town holds hundreds of props and every live trigger is tested against the world each physics
/// step, while only the few within reach of the car can ever be hit; the props stay drawn either way.
/// </summary>
public sealed class NearbyBreakables : Component
{
    /// <summary>Metres round the car within which props can break: far more than a car covers between checks.</summary>
    public const float ActiveRadius = 60f;

    public const float CheckPeriodSec = 0.25f;

    private readonly List<Collider> _triggers = [];
    private float _timer;

    public void Add(Destructable prop)
    {
        if (prop.GetComponent<Collider>() is { } trigger)
        {
            trigger.Enabled = false;
            _triggers.Add(trigger);
        }
    }

    protected override void OnFrame()
    {
        _timer -= Clock.DeltaTime;
        if (_timer > 0f)
            return;
        _timer = CheckPeriodSec;
        var player = PlayerController.Instance;
        Vector3? car = player is { IsPlayerInCar: true, ActiveCar: { } driven } ? driven.Transform.Position : null;
        foreach (var trigger in _triggers)
        {
            var near = car is { } at && Vector3.DistanceSquared(trigger.Transform.Position, at) <= ActiveRadius * ActiveRadius;
            if (trigger.Enabled != near && trigger.IsAlive)
                trigger.Enabled = near;
        }
    }
}
