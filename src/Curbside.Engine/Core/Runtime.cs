using Curbside.Engine.Audio;
using Curbside.Engine.Input;
using Curbside.Engine.Storage;

namespace Curbside.Engine.Core;

/// <summary>
/// One running game: clock, input, scenes, routines, log, random source, preferences, audio and
/// the run's services. A process runs one game at a time; components reach theirs through their
/// scene, and <see cref="Current"/> is for the host-facing entry points that have no scene.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;

    private readonly ServiceRegistry _services = new("The game");

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        CreateDataFolder(options.DataFolder);
        Log = new Log(Path.Combine(options.DataFolder, "curbside.log"), options.EchoLogToConsole);
        Random = new GameRandom(options.Seed);
        Routines = new Routines(Clock, Log);
        Lifecycle = new ComponentLifecycle(Log, Routines);
        Input = new InputState(options.ScreenWidth, options.ScreenHeight);
        Preferences = new PreferenceStore(Path.Combine(options.DataFolder, "preferences.json"), Log);
        Audio = new AudioSystem(options.AudioBackend ?? new SilentAudioBackend(), Log);
        _current = this;
        Scenes = new SceneManager(this);
    }

    /// <summary>Says which folder failed, so a player who moved it by --data-dir knows what to fix.</summary>
    private static void CreateDataFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new IOException($"the data folder {folder} cannot be created ({exception.Message})", exception);
        }
    }

    public static Runtime Current => _current ?? throw new InvalidOperationException("No game is running.");

    public static bool IsRunning => _current != null;

    public RuntimeOptions Options { get; }

    public GameClock Clock { get; } = new();

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public Log Log { get; }

    public GameRandom Random { get; }

    public PreferenceStore Preferences { get; }

    public AudioSystem Audio { get; }

    public IFrameDrawer? Drawer { get; set; }

    /// <summary>The desktop window, when the game has one.</summary>
    public IGameWindow? Window { get; set; }

    /// <summary>The active camera's projection, once a camera is active.</summary>
    public IViewProjection? View { get; set; }

    /// <summary>Things that run every frame outside any scene, such as tweens; after frame ticks.</summary>
    public List<IFrameService> FrameServices { get; } = [];

    internal Routines Routines { get; }

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Registers a service for the whole run, such as a cache that must not outlive this game.</summary>
    public void AddService<T>(T service) where T : class => _services.Add(service);

    public T? GetService<T>() where T : class => _services.Get<T>();

    public T GetRequiredService<T>() where T : class => _services.GetRequired<T>();

    /// <summary>The run's service of type T, made by <paramref name="create"/> from <paramref name="state"/> on first use.</summary>
    public T GetOrAddService<TState, T>(TState state, Func<TState, T> create) where T : class => _services.GetOrAdd(state, create);

    /// <summary>The run's service of type T, made on first use.</summary>
    public T GetOrAddService<T>() where T : class, new() => _services.GetOrAdd<T>();

    /// <summary>
    /// Runs one frame: input, first-frame steps, fixed physics steps, frame ticks, routines,
    /// late ticks, drawing, end-of-frame routines, then destroys and a pending scene load.
    /// </summary>
    public void RunFrame(float unscaledSeconds)
    {
        Clock.BeginFrame(unscaledSeconds);
        Input.BeginFrame(Clock.UnscaledDeltaTime);
        Lifecycle.RunFirstFrameSteps();

        var steps = Clock.TakePhysicsSteps();
        for (var i = 0; i < steps; i++)
            RunPhysicsStep();

        Lifecycle.RunFrameTicks();
        Routines.RunAfterFrameTicks();
        // By index: a service may add another (the first tween adds the tween runner).
        for (var i = 0; i < FrameServices.Count; i++)
            FrameServices[i].Tick(Clock);
        Lifecycle.RunLateTicks();
        Drawer?.Draw(this);
        Routines.RunEndOfFrame();
        Lifecycle.FlushDestroys();
        Scenes.ApplyPendingLoad();
    }

    public void Dispose()
    {
        Scenes.Active.Unload();
        Scenes.Persistent.Unload();
        Preferences.Dispose();
        Audio.Dispose();
        Log.Dispose();
        if (_current == this)
            _current = null;
    }

    private void RunPhysicsStep()
    {
        Clock.InPhysicsStep = true;
        try
        {
            foreach (var scene in Scenes.LoadedScenes)
                if (scene.HasPhysics)
                    scene.Physics.PrepareStep();
            Lifecycle.RunPhysicsTicks();
            foreach (var scene in Scenes.LoadedScenes)
                if (scene.HasPhysics)
                    scene.Physics.Step(GameClock.PhysicsStep);
        }
        finally
        {
            Clock.InPhysicsStep = false;
        }
    }
}
