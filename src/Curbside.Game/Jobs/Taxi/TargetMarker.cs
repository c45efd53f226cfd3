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
    private SceneObject? _overlayMarkerTarget;
    private SceneObject? _arrowTarget;
    private SceneObject? _localMarkerView;
    private TriggerEvent? _enterTrigger;
    private TriggerExitEvent? _exitTrigger;
    private Action? _triggerEnterCallback;
    private Action? _triggerExitCallback;
    private bool _isActive;

    /// <summary>What the on-screen marker follows.</summary>
    public SceneObject? OverlayMarkerTarget
    {
        get => _overlayMarkerTarget;
        internal set => _overlayMarkerTarget = value;
    }

    /// <summary>What the route arrow points at.</summary>
    public SceneObject? ArrowTarget
    {
        get => _arrowTarget;
        internal set => _arrowTarget = value;
    }

    internal SceneObject? LocalMarkerView
    {
        get => _localMarkerView;
        set => _localMarkerView = value;
    }

    internal TriggerEvent? EnterTrigger
    {
        get => _enterTrigger;
        set => _enterTrigger = value;
    }

    internal TriggerExitEvent? ExitTrigger
    {
        get => _exitTrigger;
        set => _exitTrigger = value;
    }

    /// <summary>Armed: shown and its enter volume live.</summary>
    public bool IsActive => _isActive;

    public void Enable(Action enterCallback)
    {
        _isActive = true;
        _localMarkerView?.SetActive(true);
        _enterTrigger?.Enable(true);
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
        _localMarkerView?.SetActive(false);
        _enterTrigger?.Enable(false);
        _triggerEnterCallback = null;
        _triggerExitCallback = null;
    }

    protected override void OnFirstFrame()
    {
        if (_enterTrigger != null)
            _enterTrigger.ActivationEvent += OnEnter;
        if (_exitTrigger != null)
            _exitTrigger.ActivationEvent += OnExit;
        if (_isActive)
            return;
        _localMarkerView?.SetActive(false);
        _enterTrigger?.Enable(false);
    }

    protected override void OnDestroyed()
    {
        if (_enterTrigger != null)
            _enterTrigger.ActivationEvent -= OnEnter;
        if (_exitTrigger != null)
            _exitTrigger.ActivationEvent -= OnExit;
    }

    private void OnEnter() => _triggerEnterCallback?.Invoke();

    private void OnExit() => _triggerExitCallback?.Invoke();
}
