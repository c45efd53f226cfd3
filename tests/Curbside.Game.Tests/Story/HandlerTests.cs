/*
 * Checks that story handlers turn an event or a timeline signal into an ordered run of scripted
 * actions. The actions write their names to a list shared with the test, so one comparison proves
 * which of them played, how often and in what order. Each scene runs one frame after loading,
 * before the first signal is sent.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Story.Events;

namespace Curbside.Game.Tests.Story;

public sealed class HandlerTests
{
    private sealed class LoggedAction(string name, List<string> log) : IScriptedAction
    {
        public void Play() => log.Add(name);
    }

    /// <summary>
    /// Lets the test send the start and stop signals by hand, with no real timeline playing.
    /// </summary>
    private sealed class Timeline : Component, IStartStopTrigger
    {
        public event Action? StartEvent;

        public event Action? StopEvent;

        public void Start() => StartEvent?.Invoke();

        public void Stop() => StopEvent?.Invoke();
    }

    [Fact]
    public void A_simple_handler_plays_its_actions_in_order_each_time_its_event_fires()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        SimpleEvent sceneEvent = null!;
        game.LoadScene(_ =>
        {
            sceneEvent = new SceneObject("Event").AddComponent<SimpleEvent>();
            var handler = new SceneObject("Handler").AddComponent<SimpleHandler>();
            handler.Event = sceneEvent;
            handler.Actions = [new LoggedAction("a", log), new LoggedAction("b", log)];
        });
        game.RunFrames(1);

        sceneEvent.Activate();
        // A second firing with no frame in between must replay the whole list, so the log reads a,
        // b, a, b.
        sceneEvent.Activate();

        Assert.Equal(["a", "b", "a", "b"], log);
    }

    [Fact]
    public void A_start_stop_handler_plays_its_stop_actions_when_the_timeline_stops()
    {
        using var game = TestGame.Start();
        var log = new List<string>();
        Timeline timeline = null!;
        game.LoadScene(_ =>
        {
            var holder = new SceneObject("Timeline");
            timeline = holder.AddComponent<Timeline>();
            // The handler is given no timeline reference; sharing the object with it is enough.
            var handler = holder.AddComponent<StartStopHandler>();
            handler.StartActions = [new LoggedAction("start 1", log), new LoggedAction("start 2", log)];
            handler.StopActions = [new LoggedAction("stop 1", log), new LoggedAction("stop 2", log)];
        });
        game.RunFrames(1);

        timeline.Start();
        // Compared before the stop signal as well, since a stop action played too early could
        // otherwise go unnoticed.
        Assert.Equal(["start 1", "start 2"], log);
        timeline.Stop();
        Assert.Equal(["start 1", "start 2", "stop 1", "stop 2"], log);
    }
}
