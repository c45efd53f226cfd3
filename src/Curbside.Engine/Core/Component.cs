using System.Collections;
using Curbside.Engine.Physics;

namespace Curbside.Engine.Core;

/// <summary>
/// Behaviour attached to one scene object. The loop calls the overridden steps only:
/// created, enabled, first frame, frame tick, physics tick, late tick, disabled, destroyed,
/// and the trigger and contact callbacks.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private bool _enabled = true;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object yet.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>The game this component runs in, through its scene.</summary>
    public Runtime Runtime => SceneObject.Scene.Runtime;

    public Log Log => Runtime.Log;

    /// <summary>The run's random source: seeded by the command line, so a run can be repeated.</summary>
    public GameRandom Random => Runtime.Random;

    public GameClock Clock => Runtime.Clock;

    /// <summary>False once the component or its object was destroyed.</summary>
    public bool IsAlive => !Destroyed && (_sceneObject?.IsAlive ?? false);

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && IsAlive && SceneObject.ActiveInHierarchy;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (_sceneObject != null)
                SceneObject.Scene.Lifecycle.EnabledChanged(this);
        }
    }

    internal bool Destroyed { get; set; }
    internal bool CreatedDone { get; set; }
    internal bool FirstFrameQueued { get; set; }
    internal bool FirstFrameDone { get; set; }
    internal bool EnabledCalled { get; set; }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>A sibling component of type T kept in <paramref name="kept"/>, looked up again only once the kept one is gone.</summary>
    protected T? Cached<T>(ref T? kept) where T : Component => kept is { IsAlive: true } ? kept : kept = GetComponent<T>();

    /// <summary>
    /// The component kept in <paramref name="kept"/> while it is alive, else the one
    /// <paramref name="find"/> gets from this component (making or refusing it), kept from then on.
    /// </summary>
    protected T Cached<T>(ref T? kept, Func<Component, T> find) where T : Component =>
        kept is { IsAlive: true } ? kept : kept = find(this);

    /// <summary>Starts a timed routine owned by this component; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => SceneObject.Scene.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => SceneObject.Scene.Lifecycle.QueueDestroy(this);

    public override string ToString() => _sceneObject == null ? GetType().Name : $"{GetType().Name} on '{Name}'";

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnFirstFrame() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnContactBegin(Contact contact) { }

    internal void Attach(SceneObject owner)
    {
        if (_sceneObject != null)
            throw new InvalidOperationException($"{GetType().Name} already belongs to '{_sceneObject.Name}'.");
        _sceneObject = owner;
    }
}
