/*
 * Keeps the list of started routines and decides, in two passes a frame, which of them to step.
 * Start runs a body at once to its first yield, and Step turns whatever was yielded into a wake-up
 * rule stored on the routine. Resume later tests that rule through ShouldWake and calls Step
 * again. Stopping only clears a flag; Resume drops stopped routines from the list when its pass
 * ends.
 */
using System.Collections;

namespace Curbside.Engine.Core;

/// <summary>
/// Runs timed routines. Routines waiting on time, a condition or the next frame resume after the
/// frame ticks; those waiting for the end of frame resume after drawing. A routine stops with its
/// component (destroyed, or its object switched off).
/// </summary>
public sealed class Routines
{
    private readonly GameClock _clock;
    private readonly Log _log;
    private readonly List<Routine> _running = [];
    /// <summary>
    /// Filled only during a pass, so that routines started by a step can join _running without
    /// breaking the walk; those are first tested in the next pass.
    /// </summary>
    private readonly List<Routine> _snapshot = [];

    internal Routines(GameClock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    internal Routine Start(Component owner, IEnumerator body)
    {
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Routine started on {owner}, whose object is inactive.");
        var routine = new Routine(owner, body);
        _running.Add(routine);
        // Added to the list first, so a StopAll from within this first step already finds it. The
        // routine may have ended by the time the caller gets it.
        Step(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var routine in _running)
            if (routine.Owner == owner)
                routine.Stop();
    }

    /// <summary>Resumes routines waiting on time, a condition, the next frame, or another routine.</summary>
    internal void RunAfterFrameTicks() => Resume(endOfFrame: false);

    internal void RunEndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        _snapshot.AddRange(_running);
        foreach (var routine in _snapshot)
        {
            if (!routine.IsRunning || !routine.Owner.IsAlive)
            {
                routine.Stop();
                continue;
            }
            if (ShouldWake(routine, endOfFrame))
                Step(routine);
        }
        _snapshot.Clear();
        _running.RemoveAll(static r => !r.IsRunning);
    }

    private bool ShouldWake(Routine routine, bool endOfFrame)
    {
        if (endOfFrame)
            return routine.WakeUp == RoutineWakeUp.EndOfFrame;
        // A routine that yields null while FrameCount is 10 sleeps until the count passes 10. A
        // stopped routine counts as ended for its waiter, which wakes in the same pass if it comes
        // later in the list.
        return routine.WakeUp switch
        {
            RoutineWakeUp.NextFrame => routine.YieldFrame < _clock.FrameCount,
            RoutineWakeUp.Time => Now(routine.ScaledClock) >= routine.ResumeAt,
            RoutineWakeUp.Condition => Check(routine),
            RoutineWakeUp.Awaited => !routine.Awaited!.IsRunning,
            _ => false,
        };
    }

    private bool Check(Routine routine)
    {
        try
        {
            return routine.Condition!();
        }
        catch (Exception exception)
        {
            _log.Error($"A routine's wait condition of {routine.Owner} failed and the routine was stopped: {exception}");
            routine.Stop();
            return false;
        }
    }

    private float Now(bool scaled) => scaled ? _clock.Time : _clock.UnscaledTime;

    private void Step(Routine routine)
    {
        object? yielded;
        try
        {
            if (!routine.Advance(out yielded))
                return;
        }
        catch (Exception exception)
        {
            // Advance clears IsRunning only when the body runs to its end, so a throwing body has
            // to be stopped here.
            routine.Stop();
            _log.ComponentFailed(routine.Owner, "routine", exception);
            return;
        }

        switch (yielded)
        {
            case Wait.WaitSeconds wait:
                routine.WakeUp = RoutineWakeUp.Time;
                routine.ScaledClock = wait.Scaled;
                // Counted from now, not from the previous deadline: after a wait due at 3.5 is
                // noticed at 3.52, a further 0.5 ends at 4.02.
                routine.ResumeAt = Now(wait.Scaled) + wait.Duration;
                break;
            case Wait.WaitUntil wait:
                routine.WakeUp = RoutineWakeUp.Condition;
                routine.Condition = wait.Condition;
                break;
            case Wait.WaitEndOfFrame:
                routine.WakeUp = RoutineWakeUp.EndOfFrame;
                break;
            case Routine other:
                routine.WakeUp = RoutineWakeUp.Awaited;
                routine.Awaited = other;
                break;
            default:
                // null or anything else: resume on the next frame.
                routine.WakeUp = RoutineWakeUp.NextFrame;
                routine.YieldFrame = _clock.FrameCount;
                break;
        }
    }
}
