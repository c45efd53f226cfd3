using Curbside.Engine.Core;
using Curbside.Game.Story.Actions;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Story.Quests;

/// <summary>
/// One step of a quest: plays its start actions, waits for its own end (or a skip condition), then
/// stops the start actions, plays its end actions and reports <see cref="EndEvent"/>.
/// </summary>
public abstract class Quest_v2Step : Component
{
    private bool _isRunning;

    public event Action? EndEvent;

    public IReadOnlyList<MyAction> StartActions { get; internal set; } = [];

    public IReadOnlyList<MyAction> EndActions { get; internal set; } = [];

    public IReadOnlyList<ConditionCheck> SkipConditions { get; internal set; } = [];

    public virtual void Play()
    {
        _isRunning = true;
        MyAction.PlayAll(StartActions);
        foreach (var condition in SkipConditions)
            condition.Activate(OnComplete);
    }

    // A skip condition still armed from a step that ended otherwise must not end it a second time.
    protected virtual void OnComplete()
    {
        if (!_isRunning)
            return;
        _isRunning = false;
        MyAction.StopAll(StartActions);
        MyAction.PlayAll(EndActions);
        EndEvent?.Invoke();
    }

    /// <summary>Between <see cref="Play"/> and its end.</summary>
    protected bool IsRunning => _isRunning;
}
