using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>
/// Something that happened in the scene, reported to quest steps and handlers: the base of every
/// scene event. Hiding the event's object keeps its volumes, buttons and interactables from
/// firing it; a one-shot event fires once until it is reset.
/// </summary>
public class SimpleEvent : Component, ISceneEvent
{
    public event Action? ActivationEvent;

    /// <summary>Fires at most once until <see cref="Reset"/>.</summary>
    public bool IsDisposable { get; internal set; }

    /// <summary>Set when the event fires, cleared by <see cref="Reset"/>.</summary>
    public bool IsUsed { get; protected set; }

    /// <summary>Shows or hides the event's object.</summary>
    public virtual void Enable(bool enable) => SceneObject.SetActive(enable);

    public void Activate()
    {
        if (IsDisposable && IsUsed)
            return;
        IsUsed = true;
        ActivationEvent?.Invoke();
    }

    public void Reset() => IsUsed = false;
}
