using Curbside.Engine.Core;

namespace Curbside.Game.Story.Events;

/// <summary>
/// A state watched every frame once armed: when it holds, the check disarms itself and calls back,
/// so it calls back once per arming. Quest steps use checks to skip steps already done.
/// </summary>
public abstract class ConditionCheck : Component
{
    private Action? _conditionMetCallback;

    /// <summary>Armed and waiting for its condition.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Arms the check; arming it again replaces the callback.</summary>
    public void Activate(Action? callback)
    {
        _conditionMetCallback = callback;
        IsActive = true;
    }

    protected abstract bool CheckCondition();

    protected override void OnFrame()
    {
        if (!IsActive || !CheckCondition())
            return;
        IsActive = false;
        _conditionMetCallback?.Invoke();
    }
}
