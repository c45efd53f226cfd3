using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Core;
using Curbside.Game.Core.Guidance;
using Curbside.Game.Core.Data;
using Curbside.Game.Localisation;
using Curbside.Game.Services;
using Curbside.Game.Story.Checkpoints;
using Curbside.Game.Story.Events;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Delivery;

/// <summary>
/// A delivery quest: talking to its giver starts it, reaching its target (a trigger volume, or the
/// end of a checkpoint track) completes it. The reward is paid once and the quest never comes back.
/// </summary>
public sealed class DeliveryQuest : Component, IQuest
{
    public const float CompletePanelDelay = 0.5f;
    public const string CompleteKeyPrefix = "IsQuestComplete";
    public const string QuestStartEvent = "QuestStart";
    public const string QuestCompleteEvent = "QuestComplete";

    private bool _isRunning;

    /// <summary>Raised when the quest is done, as its reward panel shows.</summary>
    public event Action? CompletedEvent;

    public QuestSO? Info { get; internal set; }

    public QuestEnterPoint? EnterPoint { get; internal set; }

    /// <summary>The localisation key of the task hint shown while the quest runs.</summary>
    public string HintTextKey { get; internal set; } = "";

    /// <summary>Fires at the delivery target; the quest shows it, and leads there, while it runs.</summary>
    public SimpleEvent? CompleteTrigger { get; internal set; }

    /// <summary>A course to drive instead of a single target; its complete event is <see cref="CompleteTrigger"/>.</summary>
    public CheckpointsTrack? Track { get; internal set; }

    public bool IsAvailable { get; private set; }

    public bool IsQuestComplete
    {
        get => Info != null && SavedFlag.IsSet(SceneObject.Scene.Runtime.Preferences, CompleteKeyPrefix + Info.Id);
        set
        {
            if (Info != null)
                SavedFlag.Set(SceneObject.Scene.Runtime.Preferences, CompleteKeyPrefix + Info.Id, value);
        }
    }

    private static QuestManager? Manager => QuestManager.Instance;

    public bool CompareId(string id) => Info != null && string.Equals(Info.Id, id, StringComparison.Ordinal);

    public void SetAvailable(bool available)
    {
        IsAvailable = available;
        EnterPoint?.SetAvailable(available);
    }

    public SceneObject? GetOverlayMarkerPoint() => EnterPoint?.MarkerWorldPoint;

    public void Cancel()
    {
        _isRunning = false;
        CompleteTrigger?.Enable(false);
        if (Track != null)
            Track.Stop();
        else if (CompleteTrigger != null)
            RouteGuide.Hide(CompleteTrigger.SceneObject);
        UiManager.Instance?.MainPanel?.TaskHints.HideJob();
    }

    protected override void OnCreated()
    {
        if (EnterPoint != null)
            EnterPoint.ActivationEvent += StartQuest;
        if (CompleteTrigger != null)
        {
            CompleteTrigger.ActivationEvent += CompleteQuest;
            CompleteTrigger.Enable(false);
        }
    }

    protected override void OnDestroyed()
    {
        if (EnterPoint != null)
            EnterPoint.ActivationEvent -= StartQuest;
        if (CompleteTrigger != null)
            CompleteTrigger.ActivationEvent -= CompleteQuest;
    }

    private void StartQuest()
    {
        if (CompleteTrigger == null)
        {
            SceneObject.Scene.Runtime.Log.Error($"The delivery quest '{Name}' has no target; it cannot start.");
            return;
        }
        _isRunning = true;
        CompleteTrigger.Enable(true);
        UiManager.Instance?.MainPanel?.TaskHints.ShowJob(LocalizationManager.GetText(HintTextKey));
        // A street delivery is a job of its own: its target leads over the story's task.
        if (Track != null)
        {
            Track.Layer = GuideLayer.Job;
            Track.Activate();
        }
        else
        {
            RouteGuide.Show(CompleteTrigger.SceneObject, GuideLayer.Job);
        }
        Manager?.OnQuestStart(this);
        AnalyticManager.Instance?.ReportEvent(QuestStartEvent);
    }

    // A target reached by a quest not running does nothing; a quest the story offered again after
    // it was done runs once more but pays nothing, so the reward is paid once.
    private void CompleteQuest()
    {
        if (!_isRunning)
            return;
        Cancel();
        var reward = IsQuestComplete ? 0 : Info?.MoneyReward ?? 0;
        PlayerData.AddMoney(reward);
        IsQuestComplete = true;
        StopAllRoutines();
        StartRoutine(ShowReward(reward));
        AnalyticManager.Instance?.ReportEvent(QuestCompleteEvent);
    }

    private IEnumerator ShowReward(int reward)
    {
        yield return Wait.Seconds(CompletePanelDelay);
        Manager?.OnQuestCompleted(this);
        UiManager.Instance?.MainPanel?.QuestCompletePanel?.Show(reward);
        CompletedEvent?.Invoke();
    }
}
