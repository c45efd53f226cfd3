using Curbside.Engine.Core;

namespace Curbside.Game.Core.States;

/// <summary>
/// One state of a <see cref="StateController"/>: a component added when the state starts and
/// removed when it ends. A derived state that overrides a step calls the base first.
/// </summary>
public abstract class StateBase : Component
{
    private StateController? _controller;

    public virtual void OnStart(StateController controller) => _controller = controller;

    /// <summary>Ends the state: it stops ticking now and is removed at the end of the frame.</summary>
    public virtual void OnEnd()
    {
        Enabled = false;
        Destroy();
    }

    /// <summary>Asks the controller that started this state to switch to another.</summary>
    protected void SwitchState<T>() where T : StateBase, new() => _controller?.SwitchState<T>();
}
