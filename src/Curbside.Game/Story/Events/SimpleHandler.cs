using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>Plays its scripted actions, in order, every time its event fires; it never stops them.</summary>
public sealed class SimpleHandler : Component
{
    private SimpleEvent? _event;
    private IScriptedAction[] _actions = [];

    internal SimpleEvent? Event
    {
        get => _event;
        set => _event = value;
    }

    internal IScriptedAction[] Actions
    {
        get => _actions;
        set => _actions = value;
    }

    protected override void OnCreated()
    {
        if (_event != null)
            _event.ActivationEvent += OnActivated;
    }

    protected override void OnDestroyed()
    {
        if (_event != null)
            _event.ActivationEvent -= OnActivated;
    }

    private void OnActivated()
    {
        foreach (var action in _actions)
            action.Play();
    }
}
