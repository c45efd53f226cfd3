using Curbside.Engine.Core;
using Curbside.Game.Audio;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Checkpoints;

/// <summary>One gate of a checkpoint track; passing its trigger tells the track.</summary>
public sealed class Checkpoint : Component
{
    private bool _isInit;
    private CheckpointsTrack? _root;

    /// <summary>The gate's volume; the first one among the checkpoint's children when not set.</summary>
    public TriggerEvent? Trigger { get; internal set; }

    /// <summary>Its place in the track, given by the track.</summary>
    public int Index { get; private set; }

    public bool IsShown => SceneObject.ActiveSelf;

    public void Init(CheckpointsTrack root, int index)
    {
        _root = root;
        Index = index;
        if (_isInit)
            return;
        _isInit = true;
        Trigger ??= GetComponentInChildren<TriggerEvent>(includeInactive: true);
        if (Trigger != null)
            Trigger.ActivationEvent += OnPassed;
        else
            SceneObject.Scene.Runtime.Log.Error($"The checkpoint '{Name}' has no trigger; it can never be passed.");
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    protected override void OnDestroyed()
    {
        if (Trigger != null)
            Trigger.ActivationEvent -= OnPassed;
    }

    private void OnPassed()
    {
        _root?.OnCheckpointActivated(Index);
        AudioManager.Instance?.CheckpointSound?.Play(false);
    }
}
