namespace Curbside.Game.Story.Events;

/// <summary>
/// A scene event for "this is done": it fires when the thing gets done and, as it is shown, at once
/// when it is done already, so a story step that waits for it after a restart does not wait forever.
/// </summary>
public abstract class CompletionEvent : SimpleEvent
{
    public abstract bool IsDone { get; }

    public override void Enable(bool enable)
    {
        base.Enable(enable);
        if (enable && IsDone)
            Activate();
    }
}
