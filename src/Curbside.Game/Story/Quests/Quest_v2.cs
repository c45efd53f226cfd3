using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Services;
using Curbside.Game.Story.Actions;

namespace Curbside.Game.Story.Quests;

/// <summary>
/// A quest: its steps run one after another between its start and end actions. Only its
/// completion is saved, so a quest left half-way starts again from its first step.
/// </summary>
public sealed class Quest_v2 : Component
{
    private int _stepIndex;
    private Quest_v2Step? _activeStep;

    public event Action? StartEvent;

    public event Action? EndEvent;

    public required Quest_v2SO Info { get; init; }

    public IReadOnlyList<MyAction> StartActions { get; internal set; } = [];

    public IReadOnlyList<Quest_v2Step> Steps { get; internal set; } = [];

    public IReadOnlyList<MyAction> EndActions { get; internal set; } = [];

    public string Id => Info.Id;

    private StoryProgress Progress => StoryProgress.Of(SceneObject.Scene);

    public bool IsComplete
    {
        get => Progress.IsQuestComplete(Id);
        set => Progress.SetQuestComplete(Id, value);
    }

    /// <summary>Not done yet, and every requirement holds.</summary>
    public bool IsQuestAvailable => !IsComplete && Progress.CheckRequirements(Info.QuestRequirements);

    /// <summary>The running step, if any.</summary>
    public Quest_v2Step? ActiveStep => _activeStep;

    public void Play()
    {
        StartEvent?.Invoke();
        _stepIndex = 0;
        MyAction.PlayAll(StartActions);
        if (Steps.Count == 0)
            Complete();
        else
            StartStep(0);
        AnalyticManager.Instance?.ReportQuestStart(Id);
    }

    /// <summary>Forgets that the quest was done; a development aid.</summary>
    public void ResetSavedData() => IsComplete = false;

    private void StartStep(int index)
    {
        _activeStep = Steps[index];
        _activeStep.EndEvent += OnStepEnd;
        _activeStep.Play();
    }

    // A step cut short by leaving the game does not finish the quest; it starts over next time.
    private void OnStepEnd()
    {
        if (SceneObject.Scene.IsUnloading)
            return;
        _activeStep!.EndEvent -= OnStepEnd;
        _activeStep = null;
        _stepIndex++;
        if (_stepIndex < Steps.Count)
            StartStep(_stepIndex);
        else
            Complete();
    }

    private void Complete()
    {
        MyAction.StopAll(StartActions);
        MyAction.PlayAll(EndActions);
        IsComplete = true;
        EndEvent?.Invoke();
        AnalyticManager.Instance?.ReportQuestComplete(Id);
    }
}
