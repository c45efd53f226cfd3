using System.Diagnostics;

namespace Curbside.Game.Bots;

/// <summary>
/// Tells a bot that is getting nowhere: progress is a step it has not begun since its last
/// progress, or coming clearly nearer the current goal; with none for <see cref="Patience"/>
/// seconds of game time the bot counts as stuck. A step begun again and again (walk to a button,
/// press it, walk to it again) is the bot going round in a circle, so it is no progress. Real time
/// is watched too, with more patience, so a game clock that stands still or crawls cannot hold a
/// stuck bot forever.
/// </summary>
public sealed class ProgressWatch
{
    /// <summary>Metres nearer the goal that count as getting somewhere.</summary>
    private const float Headway = 5f;

    /// <summary>How many times the game-time patience real time may run without progress.</summary>
    public const float RealTimePatienceFactor = 2f;

    private readonly Func<double> _realSeconds;
    private readonly HashSet<string> _begunSinceProgress = [];
    private float _lastProgress;
    private double _lastRealProgress;
    private float _best = float.PositiveInfinity;
    private bool _goalMoved;

    public ProgressWatch(float patience)
        : this(patience, RealClock())
    {
    }

    /// <param name="realSeconds">Reads the real (wall) clock in seconds.</param>
    public ProgressWatch(float patience, Func<double> realSeconds)
    {
        Patience = patience;
        _realSeconds = realSeconds;
        _lastRealProgress = realSeconds();
    }

    public float Patience { get; }

    /// <summary>What the bot is doing, for the message when it gets stuck.</summary>
    public string Doing { get; private set; } = "starting";

    /// <summary>A step began: new since the last progress, that is progress, and its distances start afresh.</summary>
    public void Begin(string doing, float now)
    {
        Doing = doing;
        _best = float.PositiveInfinity;
        _goalMoved = false;
        if (_begunSinceProgress.Add(doing))
            Progressed(now, clearSteps: false);
    }

    /// <summary>A milestone, such as a story stage done: progress, after which every step may come again.</summary>
    public void Reached(string doing, float now)
    {
        Begin(doing, now);
        Progressed(now, clearSteps: true);
    }

    /// <summary>The goal moved: distances to it start afresh, the time since the last progress does not.</summary>
    public void NewGoal()
    {
        _best = float.PositiveInfinity;
        _goalMoved = true;
    }

    /// <summary>The distance left to the step's goal now.</summary>
    public void Observe(float distance, float now)
    {
        if (_goalMoved)
        {
            (_best, _goalMoved) = (distance, false);
            return;
        }
        if (distance > _best - Headway)
            return;
        _best = distance;
        Progressed(now, clearSteps: true);
    }

    public bool IsStuck(float now) => now - _lastProgress > Patience || RealSecondsIdle() > Patience * RealTimePatienceFactor;

    public float SecondsIdle(float now) => now - _lastProgress;

    /// <summary>Real seconds since the last progress.</summary>
    public float RealSecondsIdle() => (float)(_realSeconds() - _lastRealProgress);

    private void Progressed(float now, bool clearSteps)
    {
        _lastProgress = now;
        _lastRealProgress = _realSeconds();
        // Getting nearer a goal is the world moving on: the steps begun before may rightly come again.
        if (clearSteps)
            _begunSinceProgress.Clear();
    }

    private static Func<double> RealClock()
    {
        var clock = Stopwatch.StartNew();
        return () => clock.Elapsed.TotalSeconds;
    }
}
