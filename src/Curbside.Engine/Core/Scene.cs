using Curbside.Engine.Physics;

namespace Curbside.Engine.Core;

/// <summary>
/// A loaded scene: its root objects, its physics world and its services. One game scene is active
/// at a time; a second, persistent scene holds the objects that survive scene loads.
/// </summary>
public sealed class Scene
{
    private const int MaxTeardownRounds = 8;

    private readonly List<SceneObject> _roots = [];
    private readonly ServiceRegistry _services;
    private PhysicsWorld? _physics;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        _services = new ServiceRegistry($"Scene '{name}'");
        BuildIndex = buildIndex;
    }

    /// <summary>The scene new objects go into when no parent or scene is named: the active one.</summary>
    public static Scene Current => Runtime.Current.Scenes.Active;

    public Runtime Runtime { get; }

    public string Name { get; }

    /// <summary>Position in the build list, or -1 for the persistent scene.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>True while the scene's objects are being torn down; what ends then ends with the scene, not in play.</summary>
    public bool IsUnloading { get; private set; }

    /// <summary>This scene's physics world, made on first use.</summary>
    public PhysicsWorld Physics => _physics ??= new PhysicsWorld(this);

    internal bool HasPhysics => _physics != null;

    internal ComponentLifecycle Lifecycle => Runtime.Lifecycle;

    internal Routines Routines => Runtime.Routines;

    /// <summary>Registers a scene-wide service, such as a manager other components look up.</summary>
    public void AddService<T>(T service) where T : class => _services.Add(service);

    public T? GetService<T>() where T : class => _services.Get<T>();

    public T GetRequiredService<T>() where T : class => _services.GetRequired<T>();

    /// <summary>Every live component of type T in the scene, active objects only unless asked.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in _roots)
            root.CollectInChildren(found, includeInactive);
        return found;
    }

    public T? Find<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _roots)
            if (root.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
            if (FindWithTag(root, tag) is { } found)
                return found;
        return null;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var root in _roots)
            if (FindByName(root, name) is { } found)
                return found;
        return null;
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal void Unload()
    {
        IsUnloading = true;
        // Teardown may make objects here (a wreck left behind by a destroyed step); they go with
        // the scene. Objects that keep leaving new ones behind are cut off after a few rounds.
        for (var round = 0; _roots.Count > 0; round++)
        {
            if (round == MaxTeardownRounds)
            {
                Runtime.Log.Warning($"Unloading scene '{Name}' kept making new objects; {_roots.Count} were left undestroyed.");
                break;
            }
            foreach (var root in _roots.ToArray())
                Lifecycle.DestroyNow(root);
        }
        _roots.Clear();
        _services.Clear();
        _physics?.Dispose();
        _physics = null;
        IsLoaded = false;
    }

    private static SceneObject? FindWithTag(SceneObject node, string tag)
    {
        if (!node.ActiveInHierarchy)
            return null;
        if (node.Tag == tag)
            return node;
        foreach (var child in node.ChildList)
            if (FindWithTag(child, tag) is { } found)
                return found;
        return null;
    }

    private static SceneObject? FindByName(SceneObject node, string name)
    {
        if (node.Name == name)
            return node;
        foreach (var child in node.ChildList)
            if (FindByName(child, name) is { } found)
                return found;
        return null;
    }
}
