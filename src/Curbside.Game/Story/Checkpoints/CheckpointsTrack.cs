using Curbside.Engine.Core;
using Curbside.Game.Core.Guidance;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Checkpoints;

/// <summary>
/// A course of checkpoints, passed one by one in order or, without <see cref="StrictOrder"/>, in any
/// forward order (passing a later one counts the earlier ones as passed). When the last is passed
/// the complete event fires. While it runs the next checkpoint is marked and the route leads there.
/// </summary>
public sealed class CheckpointsTrack : Component
{
    private Checkpoint[] _checkpoints = [];
    private bool _isInit;
    private SceneObject? _guided;

    /// <summary>Checkpoints must be passed one by one in order.</summary>
    public bool StrictOrder { get; internal set; }

    /// <summary>Fires when the track is complete; the one on the track's own object when not set.</summary>
    public SimpleEvent? Event
    {
        get => field ??= GetComponent<SimpleEvent>();
        internal set;
    }

    /// <summary>The next checkpoint to pass.</summary>
    public int TargetCheckpointIndex { get; private set; }

    public bool IsTrackComplete { get; private set; }

    /// <summary>Whose course this is: a street delivery's leads over the story's task.</summary>
    public GuideLayer Layer { get; set; } = GuideLayer.Objective;

    public IReadOnlyList<Checkpoint> Checkpoints => _checkpoints;

    /// <summary>Starts the course, or starts it over; a completed track can complete again.</summary>
    public void Activate()
    {
        if (!_isInit)
        {
            _isInit = true;
            _checkpoints = [.. GetComponentsInChildren<Checkpoint>(includeInactive: true)];
            for (var i = 0; i < _checkpoints.Length; i++)
                _checkpoints[i].Init(this, i);
        }
        IsTrackComplete = false;
        TargetCheckpointIndex = 0;
        if (StrictOrder)
        {
            if (_checkpoints.Length > 0)
                _checkpoints[0].SetActive(true);
        }
        else
        {
            foreach (var checkpoint in _checkpoints)
                checkpoint.SetActive(true);
        }
        GuideTo(TargetCheckpointIndex);
        Event?.Reset();
    }

    /// <summary>Hides every checkpoint and takes the guide away, as when the quest that drove it is cancelled.</summary>
    public void Stop()
    {
        foreach (var checkpoint in _checkpoints)
            checkpoint.SetActive(false);
        GuideTo(-1);
    }

    public void OnCheckpointActivated(int index)
    {
        if (IsTrackComplete)
            return;
        if (StrictOrder)
        {
            if (index != TargetCheckpointIndex)
                return;
            _checkpoints[index].SetActive(false);
        }
        else
        {
            for (var i = 0; i < _checkpoints.Length; i++)
                _checkpoints[i].SetActive(i > index);
        }
        TargetCheckpointIndex = index + 1;
        if (TargetCheckpointIndex < _checkpoints.Length)
        {
            _checkpoints[TargetCheckpointIndex].SetActive(true);
            GuideTo(TargetCheckpointIndex);
            return;
        }
        GuideTo(-1);
        IsTrackComplete = true;
        Event?.Activate();
    }

    private void GuideTo(int index)
    {
        if (_guided != null)
            RouteGuide.Hide(_guided);
        _guided = index >= 0 && index < _checkpoints.Length ? _checkpoints[index].SceneObject : null;
        if (_guided != null)
            RouteGuide.Show(_guided, Layer);
    }
}
