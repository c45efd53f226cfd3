/*
 * Builds the scene tree and answers searches over it. Each object is linked either into its
 * parent's ChildList or among its scene's roots, and the constructor and SetParent keep those
 * links matched with Parent. Whether an object is active in the tree is not stored but computed by
 * walking up the parents, so SetActive and SetParent compare the value before and after and tell
 * the scene's lifecycle only of a real change. New components, scene moves and destruction go to
 * that lifecycle too.
 */
namespace Curbside.Engine.Core;

/// <summary>
/// A node of a scene: name, tag, layer, an own active flag, parent and children, a transform
/// and the components that give it behaviour.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<SceneObject> ChildList = [];
    internal readonly List<Component> ComponentList = [];
    private int _layer;

    public SceneObject(string name, SceneObject? parent = null, Scene? scene = null)
    {
        Name = name;
        Transform = new Transform(this);
        // A parent's scene wins over the scene argument, so a child starts in its parent's scene.
        // Scene.Current is read only when both are missing, and throws when no game is running.
        Scene = parent?.Scene ?? scene ?? Scene.Current;
        if (parent != null)
        {
            Parent = parent;
            parent.ChildList.Add(this);
        }
        else
        {
            Scene.AddRoot(this);
        }
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer index 0–31; ray casts and the collision matrix filter by it.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => ChildList;

    public IReadOnlyList<Component> Components => ComponentList;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>
    /// One inactive or destroyed ancestor makes the whole branch below it inactive, while each
    /// object's own ActiveSelf stays as it was.
    /// </summary>
    public bool ActiveInHierarchy => ActiveSelf && (Parent?.ActiveInHierarchy ?? true) && IsAlive;

    /// <summary>False once destroyed; a destroyed object keeps its data but is never called again.</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool DestroyPending { get; set; }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;
        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        // Switching on a child under an inactive parent changes only its own flag: the value is
        // false before and after, so the lifecycle is not told.
        if (wasActive != ActiveInHierarchy)
            Scene.Lifecycle.HierarchyActivationChanged(this, ActiveInHierarchy);
    }

    /// <summary>Moves this object after its siblings: the UI draws it over them and it takes their clicks.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is not { } parent || parent.ChildList[^1] == this)
            return;
        parent.ChildList.Remove(this);
        parent.ChildList.Add(this);
    }

    public void SetParent(SceneObject? newParent, bool keepWorldPose = true)
    {
        if (newParent == Parent)
            return;
        // Starts at newParent itself, so making an object its own parent is refused too. A cycle
        // could leave upward walks such as GetComponentInParent without an end.
        for (var p = newParent; p != null; p = p.Parent)
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own child '{newParent!.Name}'.");

        // Activity and world pose are read before the links change, because they depend on the old
        // parents. Scale is not captured.
        var wasActive = ActiveInHierarchy;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (Parent != null)
            Parent.ChildList.Remove(this);
        else
            Scene.RemoveRoot(this);

        Parent = newParent;
        if (newParent != null)
        {
            newParent.ChildList.Add(this);
            if (newParent.Scene != Scene)
                Scene.Lifecycle.MoveToScene(this, newParent.Scene);
        }
        else
        {
            // Detaching does not change scene: the object becomes a root of the one it is already
            // in.
            Scene.AddRoot(this);
        }

        if (keepWorldPose)
            Transform.SetPositionAndRotation(position, rotation);
        else
            Transform.MarkDirty();
        // Comes last, so whatever the lifecycle calls sees the new parent and pose.
        if (wasActive != ActiveInHierarchy)
            Scene.Lifecycle.HierarchyActivationChanged(this, ActiveInHierarchy);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        component.Attach(this);
        ComponentList.Add(component);
        // The component is attached and listed before the lifecycle hears of it, so a step run
        // from there already finds it in ComponentList.
        Scene.Lifecycle.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in ComponentList)
            if (component is T match && component.IsAlive)
                return match;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        foreach (var component in ComponentList)
            if (component is T match && component.IsAlive)
                found.Add(match);
        return found;
    }

    /// <summary>This object's component, else the first in children depth-first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole branch, its own components included.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in ChildList)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every matching component of this object and all below it, in hierarchy order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts with this object and, unlike the downward searches, does not check activity.
        for (var node = this; node != null; node = node.Parent)
            if (node.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        // Looks at direct children only, inactive ones included; the first of several with the
        // same name wins.
        foreach (var child in ChildList)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy() => Scene.Lifecycle.QueueDestroy(this);

    /// <summary>Keeps this root object, and all below it, when another scene is loaded.</summary>
    public void SurviveSceneLoads()
    {
        if (Parent != null)
            throw new InvalidOperationException($"Only root objects can survive scene loads; '{Name}' has a parent.");
        Scene.Lifecycle.MoveToScene(this, Runtime.Current.Scenes.Persistent);
    }

    public override string ToString() => Name;

    /// <summary>
    /// Nothing sets IsAlive back to true. From here on ActiveInHierarchy is false for this object
    /// and for what is still below it.
    /// </summary>
    internal void MarkDestroyed() => IsAlive = false;

    /// <summary>
    /// Appends to the caller's list, so Scene.FindAll can gather several roots into one. A node's
    /// own components come before those of its children.
    /// </summary>
    internal void CollectInChildren<T>(List<T> found, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var component in ComponentList)
            if (component is T match && component.IsAlive)
                found.Add(match);
        foreach (var child in ChildList)
            child.CollectInChildren(found, includeInactive);
    }
}
