using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Tutorial;

/// <summary>Tells the tutorial that the event of a step (or of the whole tutorial) happened when its scene event fires.</summary>
public sealed class TutorialEventHandler : Component
{
    public TutorialStepSO? Info { get; internal set; }

    public SimpleEvent? Event { get; internal set; }

    protected override void OnCreated()
    {
        if (Info != null && Event != null)
            Event.ActivationEvent += OnFired;
    }

    protected override void OnDestroyed()
    {
        if (Event != null)
            Event.ActivationEvent -= OnFired;
    }

    private void OnFired()
    {
        if (Info != null)
            TutorialManager.ActiveTutorial?.OnEvent(Info.Id);
    }
}
