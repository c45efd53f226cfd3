using System.Collections;

namespace Curbside.Engine.Core;

/// <summary>A running timed routine. Yield one from another routine to wait until it ends.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    internal RoutineWakeUp WakeUp { get; set; }
    internal float ResumeAt { get; set; }
    internal int YieldFrame { get; set; }
    internal bool ScaledClock { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal Routine? Awaited { get; set; }

    public void Stop() => IsRunning = false;

    /// <summary>Runs the routine to its next wait; returns what it yielded, or null when it ended.</summary>
    internal bool Advance(out object? yielded)
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (top.MoveNext())
            {
                if (top.Current is IEnumerator nested)
                {
                    _stack.Push(nested);
                    continue;
                }
                yielded = top.Current;
                return true;
            }
            _stack.Pop();
        }
        IsRunning = false;
        yielded = null;
        return false;
    }
}

internal enum RoutineWakeUp
{
    NextFrame,
    Time,
    Condition,
    EndOfFrame,
    Awaited,
}
