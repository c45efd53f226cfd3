using Curbside.Engine.Core;

namespace Curbside.Engine.Timeline;

/// <summary>
/// Plays a timeline on frame ticks in scaled game time, so a paused game pauses it too. Each play
/// builds fresh clip behaviours, calls them back every frame while their clips are active, and
/// stops by itself at the end. Stopping early runs the same stop: the active clips end and every
/// clip puts back what it changed, newest first.
/// </summary>
public sealed class TimelineDirector : Component
{
    private readonly Dictionary<string, object> _bindings = new(StringComparer.Ordinal);
    private readonly List<PlayingClip> _playing = [];

    public TimelineAsset? Timeline { get; set; }

    /// <summary>Seconds since the start of this play.</summary>
    public float Time { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Length of the timeline as built for the current or last play.</summary>
    public float Duration { get; private set; }

    /// <summary>Raised when a play begins, after every clip saw the timeline start.</summary>
    public event Action<TimelineDirector>? Played;

    /// <summary>Raised when a play ends, by reaching the end, by <see cref="Stop"/> or by <see cref="Skip"/>.</summary>
    public event Action<TimelineDirector>? Stopped;

    /// <summary>Binds a role the timeline names to a scene object, a component, or any other object its clips expect.</summary>
    public void Bind(string role, object target) => _bindings[role] = target;

    public object? Resolve(string role) => _bindings.GetValueOrDefault(role);

    /// <summary>Plays from the start; a timeline already playing is stopped first.</summary>
    public void Play()
    {
        if (Timeline is not { } timeline)
        {
            Log.Error($"The timeline director '{Name}' has no timeline to play.");
            return;
        }
        if (IsPlaying)
            Stop();
        Build(timeline);
        Time = 0f;
        IsPlaying = true;
        foreach (var clip in _playing)
            clip.Behaviour.OnTimelineStart();
        Played?.Invoke(this);
        if (IsPlaying)
            Evaluate();
    }

    /// <summary>Ends the play now; nothing happens when the director is not playing.</summary>
    public void Stop()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        foreach (var clip in _playing)
            if (clip.Active)
            {
                clip.Active = false;
                clip.Behaviour.OnClipEnd();
            }
        for (var i = _playing.Count - 1; i >= 0; i--)
            _playing[i].Behaviour.OnTimelineStop();
        _playing.Clear();
        Stopped?.Invoke(this);
    }

    /// <summary>Jumps to the end: every clip not yet over gets its last frame, then the play stops.</summary>
    public void Skip()
    {
        if (!IsPlaying)
            return;
        Time = Duration;
        Evaluate();
        Stop();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying)
            return;
        Time += Clock.DeltaTime;
        var atEnd = Time >= Duration;
        Evaluate();
        if (atEnd)
            Stop();
    }

    protected internal override void OnDestroyed() => Stop();

    private void Build(TimelineAsset timeline)
    {
        _playing.Clear();
        foreach (var track in timeline.Tracks)
        {
            var bound = track.Binding == null ? null : Resolve(track.Binding);
            track.OnBuild(this, bound);
            foreach (var clip in track.Clips)
                _playing.Add(new PlayingClip(clip, clip.Asset.CreateBehaviour(new ClipContext(this, track, clip, bound))));
        }
        Duration = timeline.Duration;
    }

    // A clip that time ran past, even one shorter than a frame, still begins, gets its last frame
    // and ends, so a skipped timeline leaves every clip as its end would.
    private void Evaluate()
    {
        // By index: a behaviour's callback may stop the director, which clears the list.
        for (var i = 0; i < _playing.Count; i++)
        {
            var playing = _playing[i];
            var clip = playing.Clip;
            var inside = Time >= clip.Start && Time < clip.End;
            var passed = Time >= clip.End && !playing.Done;
            if (inside || passed)
            {
                if (!playing.Active)
                {
                    playing.Active = true;
                    playing.Behaviour.OnClipBegin();
                }
                playing.Behaviour.ProcessFrame(inside ? Time - clip.Start : clip.Duration, clip.Duration);
            }
            if (passed && playing.Active)
            {
                playing.Active = false;
                playing.Done = true;
                playing.Behaviour.OnClipEnd();
            }
            if (!IsPlaying)
                return;
        }
    }

    private sealed class PlayingClip(TimelineClip clip, ClipBehaviour behaviour)
    {
        public TimelineClip Clip { get; } = clip;

        public ClipBehaviour Behaviour { get; } = behaviour;

        public bool Active { get; set; }

        public bool Done { get; set; }
    }
}
