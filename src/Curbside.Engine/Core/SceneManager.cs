namespace Curbside.Engine.Core;

/// <summary>
/// Knows the scenes by name and build index and swaps the active one at the end of a frame.
/// Building a scene creates every object first, then runs every created step; first-frame steps
/// follow at the start of the next frame.
/// </summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, SceneDefinition> _byName = new(StringComparer.Ordinal);
    private readonly SortedDictionary<int, SceneDefinition> _byIndex = [];
    private readonly Scene[] _loaded = new Scene[2];
    private SceneDefinition? _pending;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, "Persistent", -1);
        Active = new Scene(runtime, "Empty", -1);
        _loaded[0] = Persistent;
        _loaded[1] = Active;
    }

    public Scene Active { get; private set; }

    /// <summary>Holds the objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    public IEnumerable<SceneDefinition> Registered => _byIndex.Values;

    /// <summary>Raised after a new scene has been built and its created steps have run.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>A scene being built says how far it is, as a share in [0, 1]; the screen is redrawn after each report.</summary>
    public event Action<float>? BuildProgress;

    /// <summary>
    /// For scene builders: reports how much of the build is done, so the loading screen's bar
    /// follows it. Slow builds call it between their big steps; each call draws a frame.
    /// </summary>
    public void ReportBuildProgress(float share)
    {
        BuildProgress?.Invoke(Math.Clamp(share, 0f, 1f));
        _runtime.Drawer?.DrawBuildProgress(_runtime);
    }

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        var definition = new SceneDefinition(name, buildIndex, build);
        if (!_byName.TryAdd(name, definition))
            throw new InvalidOperationException($"A scene named '{name}' is already registered.");
        if (!_byIndex.TryAdd(buildIndex, definition))
        {
            _byName.Remove(name);
            throw new InvalidOperationException($"Build index {buildIndex} already belongs to scene '{_byIndex[buildIndex].Name}'.");
        }
    }

    public bool IsRegistered(string name) => _byName.ContainsKey(name);

    /// <summary>
    /// Asks for the named scene; it replaces the active one at the end of this frame. An unknown
    /// name is logged and changes nothing.
    /// </summary>
    public bool Load(string name) => Request(_byName.GetValueOrDefault(name), $"No scene named '{name}' is registered.");

    public bool Load(int buildIndex) => Request(_byIndex.GetValueOrDefault(buildIndex), $"No scene has build index {buildIndex}.");

    /// <summary>Loads a scene at once; for hosts and tests before the first frame.</summary>
    public Scene LoadNow(string name)
    {
        Load(name);
        ApplyPendingLoad();
        return Active;
    }

    private bool Request(SceneDefinition? definition, string missing)
    {
        if (definition == null)
        {
            _runtime.Log.Error(missing);
            return false;
        }
        _pending = definition;
        return true;
    }

    internal Scene[] LoadedScenes => _loaded;

    internal void ApplyPendingLoad()
    {
        if (_pending is not { } definition)
            return;
        _pending = null;
        Active.Unload();
        _runtime.Lifecycle.FlushDestroys();
        Active = new Scene(_runtime, definition.Name, definition.BuildIndex);
        _loaded[1] = Active;
        _runtime.Lifecycle.BeginBuild();
        try
        {
            definition.Build(Active);
        }
        catch (Exception exception)
        {
            _runtime.Log.Error($"Building scene '{definition.Name}' failed: {exception}");
        }
        finally
        {
            _runtime.Lifecycle.EndBuild();
        }
        SceneLoaded?.Invoke(Active);
    }
}
