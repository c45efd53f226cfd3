using Curbside.Engine.Core;

namespace Curbside.Engine.Tweening;

/// <summary>
/// Runs every free-standing tween once a frame, after the frame ticks. One per game, added to
/// the runtime's frame services on first use. Tweens made while it runs start on the next frame.
/// </summary>
public sealed class TweenRunner : IFrameService
{
    private readonly List<Tween> _running = [];
    private readonly List<Tween> _added = [];

    private TweenRunner()
    {
    }

    /// <summary>The running game's tween runner, made and registered the first time it is asked for.</summary>
    public static TweenRunner Current
    {
        get
        {
            var services = Runtime.Current.FrameServices;
            foreach (var service in services)
                if (service is TweenRunner runner)
                    return runner;
            var created = new TweenRunner();
            services.Add(created);
            return created;
        }
    }

    /// <summary>Tweens still to be driven.</summary>
    public int Count => _running.Count + _added.Count;

    public void Tick(GameClock clock)
    {
        _running.AddRange(_added);
        _added.Clear();
        foreach (var tween in _running)
            if (tween.Sequence == null)
                Advance(tween, tween.UnscaledTime ? clock.UnscaledDeltaTime : clock.FrameDelta);
        _running.RemoveAll(static tween =>
        {
            var done = tween.IsKilled || tween.IsComplete || !tween.IsPlaying || tween.Sequence != null;
            if (done)
                tween.Scheduled = false;
            return done;
        });
    }

    /// <summary>Kills every tween working on <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        foreach (var list in (ReadOnlySpan<List<Tween>>)[_running, _added])
            foreach (var tween in list)
                if (!tween.IsKilled && Equals(tween.Target, target))
                {
                    tween.Kill(complete);
                    killed++;
                }
        return killed;
    }

    internal void Add(Tween tween)
    {
        tween.Scheduled = true;
        _added.Add(tween);
    }

    /// <summary>A setter or callback that throws stops its own tween only, as a failing component does.</summary>
    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Runtime.Current.Log.Error($"A tween on {tween.Target?.ToString() ?? "no target"} failed and was stopped: {exception}");
        }
    }
}
