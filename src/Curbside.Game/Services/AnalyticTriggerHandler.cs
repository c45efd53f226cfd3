using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Services;

/// <summary>Sends an authored event name, without parameters, every time its scene event fires.</summary>
public sealed class AnalyticTriggerHandler : Component
{
    private ISceneEvent? _event;

    internal string EventName { get; set; } = "";

    /// <summary>The scene event to follow; the one on the same object when not set.</summary>
    internal ISceneEvent? Event
    {
        get => _event ??= GetComponent<ISceneEvent>();
        set => _event = value;
    }

    protected override void OnFirstFrame()
    {
        if (Event is { } sceneEvent)
            sceneEvent.ActivationEvent += Report;
        else
            Log.Warning($"Analytics trigger '{Name}' has no scene event; '{EventName}' is never sent.");
    }

    protected override void OnDestroyed()
    {
        if (_event != null)
            _event.ActivationEvent -= Report;
    }

    private void Report() => AnalyticManager.Instance?.ReportEvent(EventName);
}
