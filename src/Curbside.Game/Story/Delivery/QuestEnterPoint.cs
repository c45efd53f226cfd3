using Curbside.Engine.Core;
using Curbside.Game.Cutscenes;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Story.Delivery;

/// <summary>
/// The quest giver's spot: while available the giver can be talked to and a marker stands over
/// them; when the conversation is over, however it ended, the point raises <see cref="ActivationEvent"/>.
/// </summary>
public sealed class QuestEnterPoint : Component
{
    private bool _isTalking;

    public event Action? ActivationEvent;

    /// <summary>The giver's conversation; without one, using the point starts the quest at once.</summary>
    public DialogueInteractivePlayer? DialoguePlayer { get; internal set; }

    /// <summary>The button the player uses to talk, on an object of its own that is switched off while the quest is not offered, so no dead button shows.</summary>
    public VisualInteractable? Interactable { get; internal set; }

    /// <summary>Where the "quest here" marker of the HUD points; the point itself when not set.</summary>
    public SceneObject? MarkerWorldPoint
    {
        get => field ?? SceneObject;
        internal set;
    }

    /// <summary>Shown over the giver exactly while the quest is available.</summary>
    public SceneObject? LocalMarker { get; internal set; }

    public bool IsAvailable { get; private set; }

    public void SetAvailable(bool available)
    {
        IsAvailable = available;
        if (Interactable != null)
        {
            Interactable.Disable(!available);
            if (Interactable.SceneObject != SceneObject)
                Interactable.SceneObject.SetActive(available);
        }
        LocalMarker?.SetActive(available);
    }

    protected override void OnCreated()
    {
        if (Interactable != null)
            Interactable.InteractionEvent += OnInteracted;
        if (DialoguePlayer != null)
            DialoguePlayer.EndEvent += OnConversationEnded;
    }

    protected override void OnDestroyed()
    {
        if (Interactable != null)
            Interactable.InteractionEvent -= OnInteracted;
        if (DialoguePlayer != null)
            DialoguePlayer.EndEvent -= OnConversationEnded;
    }

    private void OnInteracted()
    {
        if (!IsAvailable || _isTalking)
            return;
        if (DialoguePlayer == null)
        {
            ActivationEvent?.Invoke();
            return;
        }
        // The button stays away while the giver talks, so a stray click does not start the talk over.
        _isTalking = true;
        Interactable?.Show(false);
        DialoguePlayer.Play();
    }

    private void OnConversationEnded()
    {
        if (!_isTalking)
            return;
        _isTalking = false;
        ActivationEvent?.Invoke();
    }
}
