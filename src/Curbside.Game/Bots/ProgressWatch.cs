namespace Curbside.Game.Bots;

/// <summary>
/// Tells a bot that is getting nowhere: progress is a finished step or coming clearly nearer
/// the current goal; with none for <see cref="Patience"/> seconds the bot counts as stuck.
/// </summary>
public sealed class ProgressWatch(float patience)
{
    /// <summary>Metres nearer the goal that count as getting somewhere.</summary>
    private const float Headway = 5f;

    private float _lastProgress;
    private float _best = float.PositiveInfinity;
    private bool _goalMoved;

    public float Patience { get; } = patience;

    /// <summary>What the bot is doing, for the message when it gets stuck.</summary>
    public string Doing { get; private set; } = "starting";

    /// <summary>A new step began: that is progress, and its distances start afresh.</summary>
    public void Begin(string doing, float now)
    {
        Doing = doing;
        _best = float.PositiveInfinity;
        _goalMoved = false;
        _lastProgress = now;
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
        _lastProgress = now;
    }

    public bool IsStuck(float now) => now - _lastProgress > Patience;

    public float SecondsIdle(float now) => now - _lastProgress;
}
