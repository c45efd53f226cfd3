using Curbside.Engine.Core;
using Curbside.Game.Story.Events;

namespace Curbside.Game.World.Hazards;

/// <summary>A street prop that a car knocks over: its trigger swaps the whole model for the broken one, for the rest of the scene.</summary>
public sealed class Destructable : Component
{
    private TriggerEvent? _trigger;

    public SceneObject? View { get; internal set; }

    public SceneObject? DestroyedView { get; internal set; }

    public bool IsBroken { get; private set; }

    private TriggerEvent? Trigger => _trigger is { IsAlive: true } ? _trigger : _trigger = GetComponent<TriggerEvent>();

    protected override void OnFirstFrame()
    {
        if (Trigger is { } trigger)
            trigger.ActivationEvent += Break;
        else
            Log.Warning($"The breakable '{Name}' has no trigger to break it.");
    }

    protected override void OnDestroyed()
    {
        if (_trigger != null)
            _trigger.ActivationEvent -= Break;
    }

    private void Break()
    {
        IsBroken = true;
        View?.SetActive(false);
        DestroyedView?.SetActive(true);
    }
}
