namespace Curbside.Engine.Tweening;

/// <summary>
/// Tweens laid out on one timeline: appended one after another, joined to start together, or
/// inserted at a time; plus intervals and callbacks. The sequence drives its tweens itself, so
/// they never run on their own. Its length is the latest end of anything in it. Loops replay the
/// whole timeline (incremental loops replay like restart); a yoyo pass runs it backwards.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _entries = [];
    private float _intervalEnd;
    private float _lastStart;
    private float _time;
    private int _loop = -1;

    internal Sequence()
        : base(0f) => Ease = Ease.Linear;

    /// <summary>Adds <paramref name="tween"/> at the current end of the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> to start <paramref name="atTime"/> seconds into the sequence.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(atTime);
        if (tween == this || tween.Sequence != null)
            throw new InvalidOperationException("A tween can belong to one sequence only.");
        if (tween.Position > 0f || tween.IsComplete || tween.IsKilled)
            throw new InvalidOperationException("Only a tween that has not run yet can go into a sequence.");
        if (float.IsPositiveInfinity(tween.TotalDuration))
            throw new ArgumentException("A tween that loops for ever has no end to place in a sequence.", nameof(tween));
        tween.Sequence = this;
        var index = _entries.FindLastIndex(entry => entry.Start <= atTime) + 1;
        _entries.Insert(index, new Entry(atTime, tween));
        _lastStart = atTime;
        Measure();
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        _intervalEnd = Duration + seconds;
        Measure();
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback) => Insert(atTime, new CallbackTween(callback));

    /// <summary>Settings of the inner tweens may have changed since they were added.</summary>
    private protected override void Capture() => Measure();

    private protected override void Apply(int loop, float fraction)
    {
        if (loop != _loop)
        {
            if (_loop >= 0)
            {
                // Finish the pass just ended, so its tweens land on their ends and its callbacks fire.
                Seek(LoopType == LoopType.Yoyo && _loop % 2 == 1 ? 0f : Duration);
                if (LoopType != LoopType.Yoyo)
                    RewindAll();
            }
            _loop = loop;
        }
        Seek(Eased(loop, fraction) * Duration);
    }

    private protected override void RewindValues()
    {
        RewindAll();
        _loop = -1;
    }

    /// <summary>Shows the timeline at <paramref name="time"/>, visiting tweens in time order, or backwards when going back.</summary>
    private void Seek(float time)
    {
        var forwards = time >= _time;
        _time = time;
        for (var n = 0; n < _entries.Count; n++)
        {
            var entry = _entries[forwards ? n : _entries.Count - 1 - n];
            var tween = entry.Tween;
            if (time < entry.Start)
                tween.Rewind();
            else if (time < entry.Start + tween.Span)
                tween.SeekElapsed(time - entry.Start);
            else if (!tween.IsComplete)
                // The end is handed over as the tween's own span, so it lands exactly on it.
                tween.SeekElapsed(tween.Span);
        }
    }

    private void RewindAll()
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
            _entries[i].Tween.Rewind();
        _time = 0f;
    }

    private void Measure()
    {
        var end = _intervalEnd;
        foreach (var entry in _entries)
            end = MathF.Max(end, entry.Start + entry.Tween.Span);
        Duration = end;
    }

    private readonly record struct Entry(float Start, Tween Tween);
}
