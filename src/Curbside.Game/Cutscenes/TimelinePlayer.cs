using Curbside.Engine.Core;
using Curbside.Engine.Timeline;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Cutscenes;

/// <summary>
/// The game's hold on a timeline director: plays it from the start and passes on when it starts
/// and stops. A start reported before this component's first frame is not passed on; a stop always is.
/// </summary>
public sealed class TimelinePlayer : Component, IStartStopTrigger
{
    private bool _listensToStart;

    public event Action? StartEvent;

    public event Action? StopEvent;

    public TimelineDirector? Director
    {
        get;
        set
        {
            if (field != null)
            {
                field.Played -= OnStart;
                field.Stopped -= OnEnd;
            }
            field = value;
            if (value == null)
                return;
            value.Stopped += OnEnd;
            if (_listensToStart)
                value.Played += OnStart;
        }
    }

    public void Play()
    {
        if (Director is { } director)
            director.Play();
        else
            Log.Error($"The timeline player '{Name}' has no director.");
    }

    protected override void OnFirstFrame()
    {
        _listensToStart = true;
        if (Director is { } director)
            director.Played += OnStart;
    }

    private void OnStart(TimelineDirector director) => StartEvent?.Invoke();

    private void OnEnd(TimelineDirector director) => StopEvent?.Invoke();
}
