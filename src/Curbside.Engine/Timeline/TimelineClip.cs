namespace Curbside.Engine.Timeline;

/// <summary>A clip placed on a track: when it starts, how long it lasts, and the asset that makes its behaviour.</summary>
public sealed class TimelineClip(float start, float duration, ClipAsset asset)
{
    /// <summary>The start the file gives.</summary>
    public float AuthoredStart { get; } = start;

    /// <summary>Seconds from the timeline's start; a track may move it later when it is built, never earlier than authored.</summary>
    public float Start
    {
        get;
        set => field = MathF.Max(value, AuthoredStart);
    } = start;

    /// <summary>Seconds; a track may set it from its bound object when the timeline is built.</summary>
    public float Duration { get; set; } = duration;

    public float End => Start + Duration;

    public ClipAsset Asset { get; } = asset;
}
