using Curbside.Engine.Core;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Jobs.Taxi;

/// <summary>
/// A place the player drives into: a visible marker, an enter volume that runs the enter
/// callback while armed, and a larger exit volume that runs the exit callback. Used by the taxi
/// points and the delivery points.
/// </summary>
public sealed class TargetMarker : Component
{
    private Action? _triggerEnterCallback;
    private Action? _triggerExitCallback;
    private bool _isActive;

    /// <summary>What the on-screen marker follows.</summary>
    public SceneObject? OverlayMarkerTarget { get; internal set; }

    /// <summary>What the route arrow points at.</summary>
    public SceneObject? ArrowTarget { get; internal set; }

    internal SceneObject? LocalMarkerView { get; set; }

    internal TriggerEvent? EnterTrigger { get; set; }

    internal TriggerExitEvent? ExitTrigger { get; set; }

    /// <summary>Armed: shown and its enter volume live.</summary>
    public bool IsActive => _isActive;

    public void Enable(Action enterCallback)
    {
        _isActive = true;
        LocalMarkerView?.SetActive(true);
        EnterTrigger?.Enable(true);
        _triggerEnterCallback = enterCallback;
    }

    public void Enable(Action enterCallback, Action? exitCallback)
    {
        _triggerExitCallback = exitCallback;
        Enable(enterCallback);
    }

    /// <summary>Hides the marker and forgets both callbacks; the exit volume stays, with nothing to run.</summary>
    public void Disable()
    {
        _isActive = false;
        LocalMarkerView?.SetActive(false);
        EnterTrigger?.Enable(false);
        _triggerEnterCallback = null;
        _triggerExitCallback = null;
    }

    protected override void OnFirstFrame()
    {
        if (EnterTrigger != null)
            EnterTrigger.ActivationEvent += OnEnter;
        if (ExitTrigger != null)
            ExitTrigger.ActivationEvent += OnExit;
        if (_isActive)
            return;
        LocalMarkerView?.SetActive(false);
        EnterTrigger?.Enable(false);
    }

    protected override void OnDestroyed()
    {
        if (EnterTrigger != null)
            EnterTrigger.ActivationEvent -= OnEnter;
        if (ExitTrigger != null)
            ExitTrigger.ActivationEvent -= OnExit;
    }

    private void OnEnter() => _triggerEnterCallback?.Invoke();

    private void OnExit() => _triggerExitCallback?.Invoke();
}
