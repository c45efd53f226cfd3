namespace Curbside.Engine.Tweening;

/// <summary>
/// Moves one value from a start to an end and hands each step to a setter: floats, vectors,
/// colours, rotations. The start is read when the tween first runs, so "from where it is now"
/// tweens pick up moves made during their delay.
/// </summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _readStart;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;

    /// <param name="lerp">Blends start and end; must extrapolate past 1 for incremental loops.</param>
    internal ValueTween(Func<T> readStart, T end, float duration, Action<T> setter, Func<T, T, float, T> lerp)
        : base(duration)
    {
        _readStart = readStart;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    /// <summary>The start value; known once the tween has begun.</summary>
    public T? Start { get; private set; }

    public T End { get; }

    private protected override void Capture() => Start = _readStart();

    private protected override void Apply(int loop, float fraction) =>
        _setter(_lerp(Start!, End, Eased(loop, fraction) + Increments(loop)));
}
