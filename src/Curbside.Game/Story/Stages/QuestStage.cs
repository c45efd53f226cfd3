/*
 * Runs a quest's task steps in sequence: each step's end event starts the next, and the last one
 * completes the stage. The position in the list is held only in memory, so a replayed stage begins
 * again at its first step.
 */
using Curbside.Game.Story.Quests;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Stages;

/// <summary>A stage that runs its task steps one after another; the side activities stay on only where it allows them.</summary>
public sealed class QuestStage : StoryStage
{
    private int _stepIndex;
    private TaskStep? _activeStep;

    public bool AllowSideTasks { get; internal set; }

    public IReadOnlyList<TaskStep> TaskSteps { get; internal set; } = [];

    /// <summary>The running step, if any.</summary>
    public TaskStep? ActiveStep => _activeStep;

    public override void Play(bool startup)
    {
        base.Play(startup);
        EnableSideTasks(AllowSideTasks);
        _stepIndex = 0;
        UiManager.Instance?.ShowMainPanel();
        if (TaskSteps.Count == 0)
            Complete();
        else
            StartStep(0, startup);
    }

    protected override void Complete()
    {
        // Must come before the base call, which plays the next stage synchronously; run
        // afterwards, it would overwrite that stage's own side-task choice.
        EnableSideTasks(true);
        base.Complete();
    }

    private void StartStep(int index, bool startup)
    {
        _activeStep = TaskSteps[index];
        // Subscribed before starting, so a step that ends inside Start is still heard.
        _activeStep.EndEvent += OnStepEnd;
        _activeStep.Start(startup);
    }

    private void OnStepEnd()
    {
        if (SceneObject.Scene.IsUnloading)
            return;
        _activeStep!.EndEvent -= OnStepEnd;
        _activeStep = null;
        _stepIndex++;
        if (_stepIndex < TaskSteps.Count)
            StartStep(_stepIndex, startup: false);
        else
            Complete();
    }
}
