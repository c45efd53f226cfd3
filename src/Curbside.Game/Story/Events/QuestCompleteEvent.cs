namespace Curbside.Game.Story.Events;

/// <summary>
/// Fires when a second-generation quest is done: as it is shown when the quest is done already,
/// else on the first frame it is seen done while shown.
/// </summary>
public sealed class QuestCompleteEvent : CompletionEvent
{
    private bool _seenDone;

    public string QuestId { get; internal set; } = "";

    public override bool IsDone => StoryProgress.Of(SceneObject.Scene).IsQuestComplete(QuestId);

    public override void Enable(bool enable)
    {
        _seenDone = enable && IsDone;
        base.Enable(enable);
    }

    protected override void OnFrame()
    {
        if (_seenDone || !IsDone)
            return;
        _seenDone = true;
        Activate();
    }
}
