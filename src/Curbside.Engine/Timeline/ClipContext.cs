using Curbside.Engine.Core;

namespace Curbside.Engine.Timeline;

/// <summary>What a clip asset is given to make its behaviour: the director, its track and the object bound to the track.</summary>
public sealed class ClipContext(TimelineDirector director, TrackAsset track, TimelineClip clip, object? boundObject)
{
    public TimelineDirector Director { get; } = director;

    public TrackAsset Track { get; } = track;

    public TimelineClip Clip { get; } = clip;

    /// <summary>The object bound to the track's role; null when the track has none or the role is unbound.</summary>
    public object? BoundObject { get; } = boundObject;

    public Log Log => Director.SceneObject.Scene.Runtime.Log;

    /// <summary>The object bound to <paramref name="role"/> as a <typeparamref name="T"/>, or null.</summary>
    public T? Resolve<T>(string? role) where T : class => role == null ? null : TimelineBindings.As<T>(Director.Resolve(role));

    /// <summary>The track's bound object as a <typeparamref name="T"/>, or null.</summary>
    public T? Bound<T>() where T : class => TimelineBindings.As<T>(BoundObject);
}
