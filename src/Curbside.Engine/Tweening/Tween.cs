using Curbside.Engine.Core;

namespace Curbside.Engine.Tweening;

/// <summary>
/// Something that changes over time: a delay, then <see cref="Loops"/> passes of
/// <see cref="Duration"/> seconds shaped by <see cref="Ease"/>. A tween starts playing when it
/// is made and is run by the <see cref="TweenRunner"/> in scaled game time (unless set to
/// unscaled), or by the <see cref="Sequence"/> it was put in. It stops for good when killed or
/// when its target object is destroyed. Settings are made with the fluent helpers of
/// <see cref="TweenSettings"/> before the first frame runs it.
/// </summary>
public abstract class Tween
{
    /// <summary>The curve used when none is set; a gentle slow-down at the end.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private Action? _onComplete;
    private Action? _onUpdate;
    private float _elapsed;
    private bool _captured;
    private bool _rendered;

    private protected Tween(float duration)
    {
        Duration = Math.Max(0f, duration);
        TweenRunner.Current.Add(this);
    }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = DefaultEase;

    /// <summary>Number of passes; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Runs in real time, so it goes on while the game is paused with time scale 0.</summary>
    public bool UnscaledTime { get; internal set; }

    /// <summary>The scene object or component the tween works on; when it is destroyed the tween is killed.</summary>
    public object? Target { get; internal set; }

    /// <summary>The sequence that drives this tween, if it was put in one.</summary>
    public Sequence? Sequence { get; internal set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Seconds played after the delay, over all passes.</summary>
    public float Position { get; private set; }

    /// <summary>Seconds of all passes after the delay; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 && Duration > 0f ? float.PositiveInfinity : Duration * Math.Max(1, Loops);

    /// <summary>Time the tween spans inside a sequence: delay and every pass.</summary>
    internal float Span => Delay + (float.IsPositiveInfinity(TotalDuration) ? Duration : TotalDuration);

    /// <summary>True while the runner still has to drive it.</summary>
    internal bool Scheduled { get; set; }

    internal bool TargetAlive => Target switch
    {
        SceneObject sceneObject => sceneObject.IsAlive,
        Component component => component.IsAlive,
        _ => true,
    };

    public void Pause() => IsPlaying = false;

    /// <summary>Resumes a paused tween; a finished or killed one stays as it is.</summary>
    public void Play()
    {
        if (IsKilled || IsComplete)
            return;
        IsPlaying = true;
        Reschedule();
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
            return;
        if (complete && !IsComplete && !float.IsPositiveInfinity(TotalDuration))
            SeekElapsed(Delay + TotalDuration);
        IsKilled = true;
        IsPlaying = false;
    }

    /// <summary>
    /// Jumps to <paramref name="time"/> seconds after the delay and shows that moment; going to the
    /// end completes it. The tween then holds there unless <paramref name="andPlay"/> is set.
    /// </summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (Sequence != null)
            throw new InvalidOperationException("A tween inside a sequence moves with its sequence.");
        if (IsKilled)
            return;
        SeekElapsed(Delay + Math.Clamp(time, 0f, TotalDuration));
        IsPlaying = andPlay && !IsComplete;
        if (IsPlaying)
            Reschedule();
    }

    internal void AddOnComplete(Action action) => _onComplete += action;

    internal void AddOnUpdate(Action action) => _onUpdate += action;

    /// <summary>One runner step: plays on by <paramref name="seconds"/>.</summary>
    internal void Advance(float seconds)
    {
        if (IsKilled || !IsPlaying || IsComplete)
            return;
        SeekElapsed(_elapsed + seconds);
    }

    /// <summary>Shows the moment <paramref name="elapsed"/> seconds after the tween began, delay included.</summary>
    internal void SeekElapsed(float elapsed)
    {
        if (IsKilled)
            return;
        if (!TargetAlive)
        {
            Kill();
            return;
        }
        _elapsed = elapsed;
        if (elapsed < Delay)
        {
            Rewind();
            return;
        }
        Render(elapsed);
    }

    /// <summary>Puts a started tween back to its first moment, as if it had not run; sequences use it when they loop or go back.</summary>
    internal void Rewind()
    {
        if (!_rendered)
            return;
        _rendered = false;
        RewindValues();
        Position = 0f;
        _elapsed = 0f;
        IsComplete = false;
    }

    /// <summary>Reads the start values, once, just before the tween first shows anything.</summary>
    private protected virtual void Capture()
    {
    }

    /// <summary>Shows pass <paramref name="loop"/> at <paramref name="fraction"/> (0..1) of its time.</summary>
    private protected abstract void Apply(int loop, float fraction);

    private protected virtual void RewindValues() => Apply(0, 0f);

    /// <summary>Eased progress of a pass, running backwards on the odd passes of a yoyo.</summary>
    private protected float Eased(int loop, float fraction)
    {
        var backwards = LoopType == LoopType.Yoyo && loop % 2 == 1;
        return Easing.Evaluate(Ease, backwards ? 1f - fraction : fraction);
    }

    /// <summary>How many whole changes an incremental loop has added before this pass.</summary>
    private protected int Increments(int loop) => LoopType == LoopType.Incremental ? loop : 0;

    private void Render(float elapsed)
    {
        if (!_captured)
        {
            _captured = true;
            Capture();
        }
        _rendered = true;
        var total = TotalDuration;
        // Compared in elapsed time, the way sequences and Kill compute an end, so an end reached
        // there is never an ulp short.
        var finished = elapsed >= Delay + total;
        Position = finished ? total : Math.Max(0f, elapsed - Delay);
        var passes = float.IsPositiveInfinity(total) ? int.MaxValue : Math.Max(1, Loops);
        int loop;
        float fraction;
        if (finished)
        {
            loop = passes - 1;
            fraction = 1f;
        }
        else
        {
            // Rounding can put a position just short of the end into a pass that does not exist.
            loop = (int)Math.Min(passes - 1, Math.Floor(Position / Duration));
            fraction = Math.Clamp((Position - loop * Duration) / Duration, 0f, 1f);
        }
        Apply(loop, fraction);
        _onUpdate?.Invoke();
        if (!finished)
        {
            IsComplete = false;
            return;
        }
        if (IsComplete)
            return;
        IsComplete = true;
        IsPlaying = false;
        _onComplete?.Invoke();
    }

    private void Reschedule()
    {
        if (!Scheduled && Sequence == null)
            TweenRunner.Current.Add(this);
    }
}
