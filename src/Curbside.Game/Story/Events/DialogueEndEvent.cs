using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Events;

/// <summary>Fires when its interactive dialogue ends (the authored one, else the one on its own object), also while hidden.</summary>
public sealed class DialogueEndEvent : SimpleEvent
{
    internal IDialogueEnd? Dialogue { get; set; }

    protected override void OnCreated()
    {
        Dialogue ??= GetComponent<IDialogueEnd>();
        if (Dialogue != null)
            Dialogue.EndEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (Dialogue != null)
            Dialogue.EndEvent -= Activate;
    }
}
