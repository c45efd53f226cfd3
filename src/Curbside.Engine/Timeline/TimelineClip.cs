namespace Curbside.Engine.Timeline;

/// <summary>A clip placed on a track: when it starts, how long it lasts, and the asset that makes its behaviour.</summary>
public sealed class TimelineClip(float start, float duration, ClipAsset asset)
{
    public float Start { get; } = start;

    /// <summary>Seconds; a track may set it from its bound object when the timeline is built.</summary>
    public float Duration { get; set; } = duration;

    public float End => Start + Duration;

    public ClipAsset Asset { get; } = asset;
}
