namespace Curbside.Engine.Core;

/// <summary>
/// Frame and physics time of the running game. A time scale of 0 stops scaled time and physics;
/// unscaled time keeps running for menus and pause screens. The running totals are summed in
/// double precision: a float sum of frame times falls seconds behind within hours and stops
/// growing altogether in a long enough game.
/// </summary>
public sealed class GameClock
{
    public const float PhysicsStep = 1f / 50f;

    /// <summary>A long hitch is cut to this much game time so physics does not spiral.</summary>
    public const float MaxFrameTime = 0.1f;

    private float _timeScale = 1f;
    private float _physicsBacklog;
    private double _time;
    private double _unscaledTime;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f ? throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative.") : value;
    }

    /// <summary>Scaled seconds of this frame; inside a physics tick, the physics step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStep : FrameDelta;

    public float FrameDelta { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the game started.</summary>
    public float Time => (float)_time;

    public float UnscaledTime => (float)_unscaledTime;

    public int FrameCount { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    internal void BeginFrame(float unscaledSeconds)
    {
        UnscaledDeltaTime = Math.Clamp(unscaledSeconds, 0f, MaxFrameTime);
        FrameDelta = UnscaledDeltaTime * _timeScale;
        _time += FrameDelta;
        _unscaledTime += UnscaledDeltaTime;
        _physicsBacklog += FrameDelta;
        FrameCount++;
    }

    /// <summary>How many fixed physics steps this frame owes; the backlog keeps the remainder.</summary>
    internal int TakePhysicsSteps()
    {
        // A hair of tolerance keeps a frame of exactly one step from losing it to rounding.
        var steps = (int)((_physicsBacklog + 1e-5f) / PhysicsStep);
        _physicsBacklog -= steps * PhysicsStep;
        return steps;
    }
}
