using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Story.Events;

namespace Curbside.Game.World.Hazards;

/// <summary>A river or lake: a car that ends up in it restarts the game scene from the saved progress.</summary>
public sealed class WaterTriggerHandler : Component
{
    private TriggerEvent? _trigger;

    private TriggerEvent? Trigger => _trigger is { IsAlive: true } ? _trigger : _trigger = GetComponent<TriggerEvent>();

    protected override void OnFirstFrame()
    {
        if (Trigger is { } trigger)
            trigger.ActivationEvent += OnWater;
        else
            Log.Warning($"The water '{Name}' has no trigger.");
    }

    protected override void OnDestroyed()
    {
        if (_trigger != null)
            _trigger.ActivationEvent -= OnWater;
    }

    private static void OnWater() => GameManager.Instance?.ReloadScene();
}
