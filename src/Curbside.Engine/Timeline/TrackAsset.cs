namespace Curbside.Engine.Timeline;

/// <summary>
/// One track of a timeline: its clips and the role its clips act on. A track kind may look at its
/// bound object as the timeline is built for playing, before any clip makes its behaviour.
/// </summary>
public class TrackAsset(string kind, string? binding, IReadOnlyList<TimelineClip> clips)
{
    public string Kind { get; } = kind;

    /// <summary>The role the track is bound to, or null for a track whose clips name their own objects.</summary>
    public string? Binding { get; } = binding;

    public IReadOnlyList<TimelineClip> Clips { get; } = clips;

    /// <summary>Called each time the timeline is built for playing, with the object bound to <see cref="Binding"/>.</summary>
    protected internal virtual void OnBuild(TimelineDirector director, object? boundObject)
    {
    }
}
