using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Quests;

/// <summary>
/// One task of a quest stage: it waits for its complete event (or a skip condition) while its hint
/// shows, playing its start actions meanwhile and its end actions when done.
/// </summary>
public sealed class TaskStep
{
    private bool _isRunning;

    public event Action? EndEvent;

    public SceneObject? PlayerSpawnPoint { get; internal set; }

    /// <summary>Places the player only when the story resumes at this step, not when play reaches it.</summary>
    public bool IgnoreSpawnInGame { get; internal set; }

    public string HintLocalizationKey { get; internal set; } = "";

    public bool IgnoreHint { get; internal set; }

    public SimpleEvent? CompleteEvent { get; internal set; }

    /// <summary>Leaves the complete event shown after the step, for a next step that waits for it too.</summary>
    public bool IgnoreCompleteEventOnComplete { get; internal set; }

    public IReadOnlyList<MyAction> StartActions { get; internal set; } = [];

    public IReadOnlyList<MyAction> EndActions { get; internal set; } = [];

    public IReadOnlyList<ConditionCheck> SkipConditions { get; internal set; } = [];

    /// <param name="startup">True when the scene loads at this step, false when play reaches it.</param>
    public void Start(bool startup)
    {
        _isRunning = true;
        if (PlayerSpawnPoint != null && (startup || !IgnoreSpawnInGame))
            GameServices.Find<IPlayerPlacement>(PlayerSpawnPoint.Scene)?.SpawnFpsPlayer(PlayerSpawnPoint.Transform);
        MyAction.PlayAll(StartActions);
        if (!IgnoreHint)
            TaskHint.Show(HintLocalizationKey);
        foreach (var condition in SkipConditions)
            condition.Activate(Complete);
        // Last, as a completion that holds already fires while it is shown and ends the step there.
        if (CompleteEvent != null)
        {
            CompleteEvent.ActivationEvent += Complete;
            CompleteEvent.Enable(true);
        }
    }

    // A skip condition still armed from a step that ended otherwise must not end it a second time.
    private void Complete()
    {
        if (!_isRunning)
            return;
        _isRunning = false;
        if (CompleteEvent != null)
        {
            CompleteEvent.ActivationEvent -= Complete;
            if (!IgnoreCompleteEventOnComplete)
                CompleteEvent.Enable(false);
        }
        if (!IgnoreHint)
            TaskHint.Hide();
        MyAction.StopAll(StartActions);
        MyAction.PlayAll(EndActions);
        EndEvent?.Invoke();
    }
}
