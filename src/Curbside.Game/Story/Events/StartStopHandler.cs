using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Plays one list of actions when the start-stop trigger on its own object starts and another when
/// it stops. Stopping plays the stop list; it does not stop the start list.
/// </summary>
public sealed class StartStopHandler : Component
{
    private IStartStopTrigger? _trigger;

    internal IScriptedAction[] StartActions { get; set; } = [];

    internal IScriptedAction[] StopActions { get; set; } = [];

    protected override void OnCreated()
    {
        _trigger = GetComponent<IStartStopTrigger>();
        if (_trigger == null)
            return;
        _trigger.StartEvent += OnStart;
        _trigger.StopEvent += OnStop;
    }

    protected override void OnDestroyed()
    {
        if (_trigger == null)
            return;
        _trigger.StartEvent -= OnStart;
        _trigger.StopEvent -= OnStop;
    }

    private void OnStart() => PlayAll(StartActions);

    private void OnStop() => PlayAll(StopActions);

    private static void PlayAll(IScriptedAction[] actions)
    {
        foreach (var action in actions)
            action.Play();
    }
}
