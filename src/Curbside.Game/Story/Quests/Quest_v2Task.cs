using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Story.Events;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Quests;

/// <summary>A quest step that waits for a scene event, showing its hint meanwhile.</summary>
public sealed class Quest_v2Task : Quest_v2Step
{
    public SimpleEvent? CompleteEvent { get; internal set; }

    /// <summary>Leaves the complete event shown after the task, for a next task that waits for it too.</summary>
    public bool IgnoreCompleteEventOnComplete { get; internal set; }

    public SceneObject? PlayerSpawnPoint { get; internal set; }

    public string HintLocalizationKey { get; internal set; } = "";

    public bool IsHint => HintLocalizationKey.Length > 0;

    public override void Play()
    {
        base.Play();
        if (PlayerSpawnPoint != null)
            GameServices.Find<IPlayerPlacement>(PlayerSpawnPoint.Scene)?.SpawnFpsPlayer(PlayerSpawnPoint.Transform);
        UiManager.Instance?.ShowMainPanel();
        if (IsHint)
            TaskHint.Show(HintLocalizationKey);
        // Last, as a completion that holds already fires while it is shown and ends the task there.
        if (CompleteEvent != null)
        {
            CompleteEvent.ActivationEvent += OnComplete;
            CompleteEvent.Enable(true);
        }
    }

    protected override void OnComplete()
    {
        if (!IsRunning)
            return;
        if (CompleteEvent != null)
        {
            CompleteEvent.ActivationEvent -= OnComplete;
            if (!IgnoreCompleteEventOnComplete)
                CompleteEvent.Enable(false);
        }
        if (IsHint)
            TaskHint.Hide();
        base.OnComplete();
    }
}
