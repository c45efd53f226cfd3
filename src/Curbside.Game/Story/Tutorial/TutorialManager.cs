using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Services;
using Curbside.Game.Story.Delivery;
using Curbside.Game.Story.Events;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Tutorial;

/// <summary>
/// The scene's tutorial: once the HUD has been up for two seconds it runs its steps in order; any of its
/// complete events ends it at once. At the end it pays its reward once, shows the reward panel
/// and remembers that it is done, so it never runs again; a tutorial tied to a delivery quest is
/// done once that quest is.
/// </summary>
public sealed class TutorialManager : Component
{
    public const float StartDelay = 2f;
    public const string CompleteKeyPrefix = "IsTutorialComplete";
    public const string TutorialStartEvent = "TutorialStart";

    private readonly List<TutorialActionHandler> _actions = [];
    private bool _isInit;

    public static TutorialManager? ActiveTutorial { get; private set; }

    /// <summary>Raised once, when the tutorial completes in this scene.</summary>
    public event Action? CompletedEvent;

    /// <summary>Names the whole tutorial; the suffix of its completion key.</summary>
    public TutorialStepSO? Info { get; internal set; }

    public IReadOnlyList<TutorialStep> TutorialSteps { get; internal set; } = [];

    /// <summary>Any of these completes the whole tutorial at once.</summary>
    public IReadOnlyList<SimpleEvent> CompleteTriggers { get; internal set; } = [];

    /// <summary>A delivery quest whose completion counts as the tutorial's.</summary>
    public QuestSO? LinkedQuest { get; internal set; }

    public int MoneyReward { get; internal set; }

    public TutorialStep? ActiveStep { get; private set; }

    public int ActiveStepIndex { get; private set; } = -1;

    public bool IsTutorialComplete
    {
        get => Info != null && SavedFlag.IsSet(SceneObject.Scene.Runtime.Preferences, CompleteKeyPrefix + Info.Id);
        set
        {
            if (Info != null)
                SavedFlag.Set(SceneObject.Scene.Runtime.Preferences, CompleteKeyPrefix + Info.Id, value);
        }
    }

    public void RegisterActionHandler(TutorialActionHandler handler)
    {
        _actions.Add(handler);
        if (ActiveStep is { } step && handler.CompareId(step.Id))
            handler.Play();
    }

    /// <summary>The event of a step, or of the whole tutorial when the id is the tutorial's own, happened.</summary>
    public void OnEvent(string id)
    {
        if (!_isInit)
            return;
        if (Info != null && string.Equals(id, Info.Id, StringComparison.Ordinal))
        {
            CompleteTutorial();
            return;
        }
        foreach (var step in TutorialSteps)
            if (string.Equals(step.Id, id, StringComparison.Ordinal))
                step.OnEndEvent();
    }

    public void OnActiveStepComplete()
    {
        if (ActiveStep is { } step)
        {
            try
            {
                AnalyticManager.Instance?.ReportTutorialFunnel(ActiveStepIndex, step.Id);
            }
            catch (Exception exception)
            {
                SceneObject.Scene.Runtime.Log.Info($"The tutorial step report could not be made: {exception.Message}");
            }
            StopHandlers(step.Id);
        }
        StartNextStep();
    }

    protected override void OnCreated() => ActiveTutorial = this;

    protected override void OnFirstFrame()
    {
        if (IsTutorialComplete)
            return;
        if (LinkedQuest != null && QuestManager.Instance?.IsQuestComplete(LinkedQuest.Id) == true)
        {
            IsTutorialComplete = true;
            return;
        }
        _isInit = true;
        foreach (var trigger in CompleteTriggers)
            trigger.ActivationEvent += CompleteTutorial;
        foreach (var step in TutorialSteps)
            step.Init(this);
        ActiveStepIndex = -1;
        StartRoutine(StartAfterDelay());
    }

    protected override void OnDestroyed()
    {
        Unsubscribe();
        if (ActiveTutorial == this)
            ActiveTutorial = null;
    }

    // Counted while the HUD is up: a cutscene playing at the scene's start hides it, and a first
    // hint shown under a cutscene would be missed.
    private IEnumerator StartAfterDelay()
    {
        var waited = 0f;
        while (waited < StartDelay)
        {
            if (UiManager.Instance?.MainPanel is not { } hud || hud.SceneObject.ActiveInHierarchy)
                waited += Clock.DeltaTime;
            yield return null;
        }
        StartNextStep();
        AnalyticManager.Instance?.ReportEvent(TutorialStartEvent);
    }

    private void StartNextStep()
    {
        ActiveStepIndex++;
        if (ActiveStepIndex >= TutorialSteps.Count)
        {
            ActiveStep = null;
            CompleteTutorial();
            return;
        }
        var step = TutorialSteps[ActiveStepIndex];
        ActiveStep = step;
        step.Start();
        // A step that was skipped has already moved on; its handlers have nothing to play.
        if (ActiveStep != step)
            return;
        foreach (var handler in _actions)
            if (handler.CompareId(step.Id))
                handler.Play();
    }

    // Reached once: a complete event firing during the reward changes nothing.
    private void CompleteTutorial()
    {
        if (!_isInit)
            return;
        _isInit = false;
        if (ActiveStep is { } step)
            StopHandlers(step.Id);
        ActiveStep = null;
        StopAllRoutines();
        foreach (var each in TutorialSteps)
            each.Disable();
        IsTutorialComplete = true;
        Unsubscribe();
        PlayerData.AddMoney(MoneyReward);
        UiManager.Instance?.MainPanel?.TutorialCompletePanel?.Show(MoneyReward);
        CompletedEvent?.Invoke();
    }

    private void StopHandlers(string stepId)
    {
        foreach (var handler in _actions)
            if (handler.CompareId(stepId))
                handler.Stop();
    }

    private void Unsubscribe()
    {
        foreach (var trigger in CompleteTriggers)
            trigger.ActivationEvent -= CompleteTutorial;
    }
}
