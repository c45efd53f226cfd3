using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Delivery;

/// <summary>Fires when its delivery quest is done (as its reward shows), or at once on showing when it was done before.</summary>
public sealed class DeliveryQuestCompleteEvent : CompletionEvent
{
    public DeliveryQuest? Quest { get; internal set; }

    public override bool IsDone => Quest?.IsQuestComplete == true;

    protected override void OnCreated()
    {
        if (Quest != null)
            Quest.CompletedEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (Quest != null)
            Quest.CompletedEvent -= Activate;
    }
}
