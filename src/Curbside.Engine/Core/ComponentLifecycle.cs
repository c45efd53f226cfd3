/*
 * Drives component callbacks from flags kept on each component: CreatedDone, EnabledCalled,
 * FirstFrameQueued, FirstFrameDone and Destroyed decide which step may run next. A component comes
 * in through ComponentAdded, gets its created and enabled steps at once or when the outermost
 * build ends, then waits in a queue for its first frame, and only after that does RunTicks let it
 * tick. Queued destroys are carried out by FlushDestroys. Steps may call back into this class, so
 * the created, enabled and first-frame flags change before their step runs, and component and
 * child lists are copied before a walk that runs steps.
 */
namespace Curbside.Engine.Core;

/// <summary>
/// Calls the component steps at the right moments: created when the object is first active,
/// enabled/disabled as flags change, first frame before the first tick, destroyed at end of frame.
/// While a template or scene is being built, created steps wait until the whole tree exists.
/// </summary>
internal sealed class ComponentLifecycle(Log log, Routines routines)
{
    private readonly TickList _frame = new();
    private readonly TickList _physics = new();
    private readonly TickList _late = new();
    private readonly List<Component> _firstFrameQueue = [];
    private readonly List<Component> _firstFrameRunning = [];
    private readonly List<Component> _waitingForBuild = [];
    private readonly List<SceneObject> _objectsToDestroy = [];
    private readonly List<Component> _componentsToDestroy = [];
    private readonly ListCopies<Component> _componentCopies = new();
    private readonly ListCopies<SceneObject> _childCopies = new();
    /// <summary>
    /// Builds may nest: after two BeginBuild calls the first EndBuild leaves 1 and returns, and the
    /// second reaches 0 and runs the waiting created steps.
    /// </summary>
    private int _buildDepth;

    public void BeginBuild() => _buildDepth++;

    /// <summary>Ends one build level; the outermost end runs the created steps of everything built.</summary>
    public void EndBuild()
    {
        if (--_buildDepth > 0)
            return;
        // Copied and cleared first, because a created step may start another build that fills and
        // drains the same list.
        var built = _waitingForBuild.ToArray();
        _waitingForBuild.Clear();
        // The checks are made again per component, since an earlier created step may have created,
        // destroyed or switched off a later one. One skipped for an inactive object is not lost:
        // Activate creates it once the object is switched on.
        foreach (var component in built)
            if (!component.CreatedDone && component.IsAlive && component.SceneObject.ActiveInHierarchy)
                RunCreated(component);
    }

    public void ComponentAdded(Component component)
    {
        // Joins the tick lists even before it is created or active; RunTicks passes over it until
        // its flags allow a tick, so switching on and off never touches these lists.
        var steps = ComponentStepsOf.Get(component.GetType());
        if ((steps & ComponentSteps.Frame) != 0) _frame.Add(component);
        if ((steps & ComponentSteps.Physics) != 0) _physics.Add(component);
        if ((steps & ComponentSteps.LateFrame) != 0) _late.Add(component);

        if (_buildDepth > 0)
            _waitingForBuild.Add(component);
        else if (component.SceneObject.ActiveInHierarchy)
            RunCreated(component);
    }

    /// <summary>
    /// Call this after the active flags have changed: Activate reads ActiveSelf and
    /// ActiveInHierarchy and would do nothing on a root still marked inactive.
    /// </summary>
    public void HierarchyActivationChanged(SceneObject root, bool active)
    {
        if (active)
            Activate(root);
        else
            Deactivate(root, isRoot: true);
    }

    /// <summary>
    /// Does nothing before the created step or on an inactive object, as RunCreated and Activate
    /// read Enabled themselves when their turn comes.
    /// </summary>
    public void EnabledChanged(Component component)
    {
        if (!component.CreatedDone || !component.SceneObject.ActiveInHierarchy || !component.IsAlive)
            return;
        if (component.Enabled)
            RunEnabled(component);
        else
            RunDisabled(component);
    }

    /// <summary>
    /// DestroyPending keeps an object from being queued twice; the object stays alive and keeps
    /// ticking until FlushDestroys.
    /// </summary>
    public void QueueDestroy(SceneObject sceneObject)
    {
        if (sceneObject.DestroyPending || !sceneObject.IsAlive)
            return;
        sceneObject.DestroyPending = true;
        _objectsToDestroy.Add(sceneObject);
    }

    public void QueueDestroy(Component component)
    {
        if (!component.Destroyed && !_componentsToDestroy.Contains(component))
            _componentsToDestroy.Add(component);
    }

    /// <summary>Moves an object tree into another scene, keeping every component's state.</summary>
    public void MoveToScene(SceneObject root, Scene target)
    {
        if (root.Parent == null)
            root.Scene.RemoveRoot(root);
        // Must follow RemoveRoot, which needs root.Scene to still name the old scene.
        SetSceneRecursive(root, target);
        if (root.Parent == null)
            target.AddRoot(root);
    }

    public void RunFirstFrameSteps()
    {
        // A first-frame step may enable further components, which land in the emptied queue;
        // another round gives them their first frame within this same call.
        while (_firstFrameQueue.Count > 0)
        {
            _firstFrameRunning.AddRange(_firstFrameQueue);
            _firstFrameQueue.Clear();
            foreach (var component in _firstFrameRunning)
            {
                if (component.FirstFrameDone || !component.IsActiveAndEnabled)
                {
                    // Cleared so that RunEnabled can queue the component again when it is next
                    // switched on; left set, its first frame would never come and it would never
                    // tick.
                    component.FirstFrameQueued = false;
                    continue;
                }
                component.FirstFrameDone = true;
                Invoke(component, StepName.FirstFrame);
            }
            _firstFrameRunning.Clear();
        }
    }

    public void RunFrameTicks() => RunTicks(_frame, StepName.Frame);

    public void RunPhysicsTicks() => RunTicks(_physics, StepName.PhysicsStep);

    public void RunLateTicks() => RunTicks(_late, StepName.LateFrame);

    /// <summary>Carries out the destroys asked for during the frame.</summary>
    public void FlushDestroys()
    {
        // Disabled and destroyed steps may ask for more destroys, so rounds repeat until both
        // queues are empty, and the tick lists are compacted only after the last.
        while (_objectsToDestroy.Count > 0 || _componentsToDestroy.Count > 0)
        {
            if (_componentsToDestroy.Count > 0)
            {
                var components = _componentsToDestroy.ToArray();
                _componentsToDestroy.Clear();
                foreach (var component in components)
                    DestroyComponent(component);
            }
            if (_objectsToDestroy.Count > 0)
            {
                var objects = _objectsToDestroy.ToArray();
                _objectsToDestroy.Clear();
                foreach (var sceneObject in objects)
                    DestroyTree(sceneObject, detach: true);
            }
        }
        _frame.Compact();
        _physics.Compact();
        _late.Compact();
    }

    /// <summary>Destroys an object tree now; used when a scene is unloaded.</summary>
    public void DestroyNow(SceneObject root) => DestroyTree(root, detach: true);

    /// <summary>
    /// An exception from a step is logged and goes no further, so one failing component does not
    /// stop the others. The flags stay as set, so a failed created or first-frame step is not tried
    /// again.
    /// </summary>
    internal void Invoke(Component component, StepName step)
    {
        try
        {
            switch (step)
            {
                case StepName.Created: component.OnCreated(); break;
                case StepName.Enabled: component.OnEnabled(); break;
                case StepName.FirstFrame: component.OnFirstFrame(); break;
                case StepName.Frame: component.OnFrame(); break;
                case StepName.PhysicsStep: component.OnPhysicsStep(); break;
                case StepName.LateFrame: component.OnLateFrame(); break;
                case StepName.Disabled: component.OnDisabled(); break;
                case StepName.Destroyed: component.OnDestroyed(); break;
            }
        }
        catch (Exception exception)
        {
            log.ComponentFailed(component, step.ToString(), exception);
        }
    }

    private void RunTicks(TickList list, StepName step)
    {
        // Count is read afresh on each pass because a step may add components; a new one has no
        // FirstFrameDone yet and is skipped.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component is { FirstFrameDone: true, EnabledCalled: true, Destroyed: false })
                Invoke(component, step);
        }
    }

    private void RunCreated(Component component)
    {
        // Set before the step so that a component changing its own Enabled inside OnCreated is
        // handled by EnabledChanged at once; RunEnabled below then finds EnabledCalled set and
        // does not repeat the step.
        component.CreatedDone = true;
        Invoke(component, StepName.Created);
        if (component.Enabled && component.IsAlive && component.SceneObject.ActiveInHierarchy)
            RunEnabled(component);
    }

    /// <summary>
    /// EnabledCalled pairs this with RunDisabled: the two steps alternate however often the flags
    /// are set. Switching off and on again before the first frame does not queue the component
    /// twice.
    /// </summary>
    private void RunEnabled(Component component)
    {
        if (component.EnabledCalled)
            return;
        component.EnabledCalled = true;
        Invoke(component, StepName.Enabled);
        if (!component.FirstFrameDone && !component.FirstFrameQueued)
        {
            component.FirstFrameQueued = true;
            _firstFrameQueue.Add(component);
        }
    }

    private void RunDisabled(Component component)
    {
        if (!component.EnabledCalled)
            return;
        component.EnabledCalled = false;
        Invoke(component, StepName.Disabled);
    }

    private void Activate(SceneObject node)
    {
        if (!node.ActiveSelf)
            return;
        using var components = _componentCopies.Take(node.ComponentList);
        foreach (var component in components.Items)
        {
            // Checked for each component, as the step of an earlier one may have destroyed this
            // one or switched the node off again.
            if (!component.IsAlive || !node.ActiveInHierarchy)
                continue;
            // Only created steps wait for a build to finish; a component created before it is
            // switched back on now, or it would never be enabled again.
            if (component.CreatedDone)
            {
                if (component.Enabled)
                    RunEnabled(component);
            }
            else if (_buildDepth == 0)
                RunCreated(component);
            else if (!_waitingForBuild.Contains(component))
                _waitingForBuild.Add(component);
        }
        using var children = _childCopies.Take(node.ChildList);
        foreach (var child in children.Items)
            Activate(child);
    }

    private void Deactivate(SceneObject node, bool isRoot = false)
    {
        // The root has just been switched off (or moved under an inactive parent); below it,
        // objects that were off already have nothing enabled to switch off.
        if (!isRoot && !node.ActiveSelf)
            return;
        using var components = _componentCopies.Take(node.ComponentList);
        foreach (var component in components.Items)
        {
            // Routines stop even for a component whose own Enabled is false. Switching off just
            // the component, through EnabledChanged, does not stop them here.
            RunDisabled(component);
            routines.StopAll(component);
        }
        using var children = _childCopies.Take(node.ChildList);
        foreach (var child in children.Items)
            Deactivate(child);
    }

    /// <summary>
    /// Children go before their parent's components, and the node is marked destroyed last, so it
    /// still counts as alive during its components' steps. Only the top node is detached; those
    /// below leave with it. When a parent and its child are both queued, the second entry finds the
    /// node dead and returns.
    /// </summary>
    private void DestroyTree(SceneObject node, bool detach)
    {
        if (!node.IsAlive)
            return;
        using var children = _childCopies.Take(node.ChildList);
        foreach (var child in children.Items)
            DestroyTree(child, detach: false);
        using var components = _componentCopies.Take(node.ComponentList);
        foreach (var component in components.Items)
            DestroyComponent(component);
        node.MarkDestroyed();
        if (!detach)
            return;
        if (node.Parent != null)
            node.Parent.ChildList.Remove(node);
        else
            node.Scene.RemoveRoot(node);
    }

    private void DestroyComponent(Component component)
    {
        if (component.Destroyed)
            return;
        // On an inactive object Deactivate has already run the disabled step.
        if (component.SceneObject.ActiveInHierarchy)
            RunDisabled(component);
        if (component.CreatedDone)
            Invoke(component, StepName.Destroyed);
        // Set after the destroyed step, so IsAlive still holds inside it. If that step queues its
        // own component again, the next flush round returns at the check above.
        component.Destroyed = true;
        routines.StopAll(component);
        _frame.Remove(component);
        _physics.Remove(component);
        _late.Remove(component);
        component.SceneObject.ComponentList.Remove(component);
    }

    private static void SetSceneRecursive(SceneObject node, Scene target)
    {
        node.Scene = target;
        foreach (var child in node.ChildList)
            SetSceneRecursive(child, target);
    }
}
