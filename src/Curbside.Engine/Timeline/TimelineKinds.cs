namespace Curbside.Engine.Timeline;

/// <summary>
/// The track and clip kinds a timeline file may use. The runtime's own are registered by
/// <see cref="CreateStandard"/>; a game adds its clip kinds before it reads its timelines.
/// </summary>
public sealed class TimelineKinds
{
    /// <summary>Shows a scene object only while its clips play.</summary>
    public const string ActivationTrack = "activation";

    /// <summary>Sets bool parameters of an animation state machine.</summary>
    public const string AnimatorTrack = "animator";

    /// <summary>Plays sounds through an audio source.</summary>
    public const string AudioTrack = "audio";

    /// <summary>Flies a camera along a path.</summary>
    public const string CameraTrack = "camera";

    /// <summary>A track without a role, for clips that name their own objects.</summary>
    public const string PlayableTrack = "playable";

    private readonly Dictionary<string, TrackKind> _tracks = new(StringComparer.Ordinal);

    public static TimelineKinds CreateStandard()
    {
        var kinds = new TimelineKinds();
        kinds.AddTrack(ActivationTrack, bound: true);
        kinds.AddClip(ActivationTrack, ActivationClip.Kind, _ => new ActivationClip());
        kinds.AddTrack(AnimatorTrack, bound: true);
        kinds.AddClip(AnimatorTrack, AnimatorParameterClip.Kind, AnimatorParameterClip.Read);
        kinds.AddTrack(AudioTrack, bound: true);
        kinds.AddClip(AudioTrack, SoundClip.Kind, SoundClip.Read);
        kinds.AddTrack(CameraTrack, bound: true);
        kinds.AddClip(CameraTrack, CameraPathClip.Kind, CameraPathClip.Read);
        kinds.AddTrack(PlayableTrack, bound: false);
        return kinds;
    }

    /// <param name="bound">Whether the track's file entry must name a role in "binding".</param>
    /// <param name="create">Makes the track; a plain <see cref="TrackAsset"/> when not given.</param>
    public void AddTrack(string kind, bool bound, Func<TrackParts, TrackAsset>? create = null) =>
        _tracks.Add(kind, new TrackKind(bound, create ?? (parts => new TrackAsset(parts.Kind, parts.Binding, parts.Clips)), []));

    public void AddClip(string trackKind, string clipKind, Func<TimelineFields, ClipAsset> create) =>
        _tracks[trackKind].Clips.Add(clipKind, create);

    internal IEnumerable<string> TrackKindNames => _tracks.Keys;

    internal TrackKind? FindTrack(string kind) => _tracks.GetValueOrDefault(kind);

    internal sealed record TrackKind(bool Bound, Func<TrackParts, TrackAsset> Create, Dictionary<string, Func<TimelineFields, ClipAsset>> Clips);
}
