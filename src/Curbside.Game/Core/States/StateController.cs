using Curbside.Engine.Core;

namespace Curbside.Game.Core.States;

/// <summary>Runs a state machine whose states are components on this object: one current state and any sub-states beside it.</summary>
public sealed class StateController : Component
{
    private readonly List<StateBase> _subStates = [];
    private StateBase? _state;

    public StateBase? State => _state;

    /// <summary>Ends the current state and starts a new <typeparamref name="T"/>; nothing when the current state already is one.</summary>
    public void SwitchState<T>() where T : StateBase, new()
    {
        if (_state is T)
            return;
        var previous = _state;
        _state = null;
        previous?.OnEnd();
        var next = SceneObject.AddComponent<T>();
        _state = next;
        next.OnStart(this);
    }

    public void AddSubState<T>() where T : StateBase, new()
    {
        if (GetSubState<T>() != null)
            return;
        var state = SceneObject.AddComponent<T>();
        _subStates.Add(state);
        state.OnStart(this);
    }

    public void DeleteSubState<T>() where T : StateBase
    {
        if (GetSubState<T>() is not { } state)
            return;
        state.OnEnd();
        _subStates.Remove(state);
    }

    internal T? GetSubState<T>() where T : StateBase
    {
        foreach (var state in _subStates)
        {
            if (state is T found)
                return found;
        }
        return null;
    }
}
