using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Tutorial;

/// <summary>Hangs a scripted action from anywhere in the scene on a tutorial step: played while that step runs, stopped when it ends.</summary>
public sealed class TutorialActionHandler : Component
{
    public TutorialStepSO? Info { get; internal set; }

    /// <summary>The action; the one on the handler's own object when not set.</summary>
    public IScriptedAction? Action
    {
        get => field ??= GetComponent<IScriptedAction>();
        internal set;
    }

    public bool CompareId(string id) => Info != null && string.Equals(Info.Id, id, StringComparison.Ordinal);

    public void Play() => Action?.Play();

    public void Stop() => Action?.Stop();

    protected override void OnFirstFrame()
    {
        if (Info != null)
            TutorialManager.ActiveTutorial?.RegisterActionHandler(this);
    }
}
