using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Story.Events;

/// <summary>Fires when the player uses the interaction point on the event's own object.</summary>
public sealed class InteractableEvent : SimpleEvent
{
    private IInteractable? _int;

    protected override void OnCreated()
    {
        _int = GetComponent<IInteractable>();
        if (_int != null)
            _int.InteractionEvent += OnInteracted;
    }

    protected override void OnDestroyed()
    {
        if (_int != null)
            _int.InteractionEvent -= OnInteracted;
    }

    // A script can still call the point's Interact while the event is hidden.
    private void OnInteracted()
    {
        if (SceneObject.ActiveInHierarchy)
            Activate();
    }
}
