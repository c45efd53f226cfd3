using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Plays one list of actions when the start-stop trigger on its own object starts and another when
/// it stops. Stopping plays the stop list; it does not stop the start list.
/// </summary>
public sealed class StartStopHandler : Component
{
    private IScriptedAction[] _startActions = [];
    private IScriptedAction[] _stopActions = [];
    private IStartStopTrigger? _trigger;

    internal IScriptedAction[] StartActions
    {
        get => _startActions;
        set => _startActions = value;
    }

    internal IScriptedAction[] StopActions
    {
        get => _stopActions;
        set => _stopActions = value;
    }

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

    private void OnStart() => PlayAll(_startActions);

    private void OnStop() => PlayAll(_stopActions);

    private static void PlayAll(IScriptedAction[] actions)
    {
        foreach (var action in actions)
            action.Play();
    }
}
