using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Tutorial;

/// <summary>Fires when the scene's tutorial is complete, or at once on showing when it was completed before.</summary>
public sealed class TutorialCompleteEvent : CompletionEvent
{
    public TutorialManager? Tutorial { get; internal set; }

    public override bool IsDone => Tutorial?.IsTutorialComplete == true;

    protected override void OnCreated()
    {
        if (Tutorial != null)
            Tutorial.CompletedEvent += Activate;
    }

    protected override void OnDestroyed()
    {
        if (Tutorial != null)
            Tutorial.CompletedEvent -= Activate;
    }
}
