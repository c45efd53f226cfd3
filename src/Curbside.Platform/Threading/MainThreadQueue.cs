using System.Collections.Concurrent;
using Curbside.Engine.Core;

namespace Curbside.Platform.Threading;

/// <summary>
/// Carries work from background threads back to the game loop: posted actions run, in order,
/// during the frame services step of the next frame.
/// </summary>
public sealed class MainThreadQueue : IFrameService
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly Log _log;

    private MainThreadQueue(Log log) => _log = log;

    /// <summary>The runtime's queue, added to its frame services on first use; call on the main thread.</summary>
    public static MainThreadQueue Of(Runtime runtime)
    {
        foreach (var service in runtime.FrameServices)
            if (service is MainThreadQueue queue)
                return queue;
        var created = new MainThreadQueue(runtime.Log);
        runtime.FrameServices.Add(created);
        return created;
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>
    /// Runs background work and completes the returned task on the main thread, so an await on it
    /// continues in the game loop.
    /// </summary>
    public Task<T> RunInBackground<T>(Func<Task<T>> work)
    {
        var done = new TaskCompletionSource<T>();
        Task.Run(work).ContinueWith(finished => Post(() =>
        {
            if (finished.IsCompletedSuccessfully)
                done.SetResult(finished.Result);
            else
                done.SetException(finished.Exception?.InnerExceptions ?? [new TaskCanceledException()]);
        }), TaskScheduler.Default);
        return done.Task;
    }

    public void Tick(GameClock clock)
    {
        // Only what was queued before this tick, so a posting action cannot hold the frame.
        for (var count = _pending.Count; count > 0 && _pending.TryDequeue(out var action); count--)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                _log.Error($"A main-thread callback failed: {exception}");
            }
        }
    }
}
