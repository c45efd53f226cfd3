/*
 * Links one scene event to a list of actions, subscribed from creation until destruction.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>Plays its scripted actions, in order, every time its event fires; it never stops them.</summary>
public sealed class SimpleHandler : Component
{
    private IScriptedAction[] _actions = [];

    /// <summary>
    /// Must be set before creation, which subscribes once; a later swap would leave the old event
    /// subscribed.
    /// </summary>
    internal SimpleEvent? Event { get; set; }

    internal IScriptedAction[] Actions
    {
        get => _actions;
        set => _actions = value;
    }

    protected override void OnCreated()
    {
        if (Event != null)
            Event.ActivationEvent += OnActivated;
    }

    protected override void OnDestroyed()
    {
        if (Event != null)
            Event.ActivationEvent -= OnActivated;
    }

    private void OnActivated()
    {
        // Replacing the array mid-loop only affects the next firing.
        foreach (var action in _actions)
            action.Play();
    }
}
