using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>Fires when its interactive dialogue ends (the authored one, else the one on its own object), also while hidden.</summary>
public sealed class DialogueEndEvent : SimpleEvent
{
    private IDialogueEnd? _dialogue;

    internal IDialogueEnd? Dialogue
    {
        get => _dialogue;
        set => _dialogue = value;
    }

    protected override void OnCreated()
    {
        _dialogue ??= GetComponent<IDialogueEnd>();
        if (_dialogue != null)
            _dialogue.EndEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (_dialogue != null)
            _dialogue.EndEvent -= Activate;
    }
}
