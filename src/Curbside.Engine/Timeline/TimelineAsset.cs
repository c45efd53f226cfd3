namespace Curbside.Engine.Timeline;

/// <summary>
/// An authored timeline: tracks of clips laid out in seconds, and the roles its tracks and clips
/// name, which the director binds to scene objects before it plays.
/// </summary>
public sealed class TimelineAsset(string name, IReadOnlyList<string> roles, IReadOnlyList<TrackAsset> tracks)
{
    public string Name { get; } = name;

    public IReadOnlyList<string> Roles { get; } = roles;

    public IReadOnlyList<TrackAsset> Tracks { get; } = tracks;

    /// <summary>Seconds from the start to the end of the last clip; a track may change its clips' lengths when it is built.</summary>
    public float Duration
    {
        get
        {
            var end = 0f;
            foreach (var track in Tracks)
                foreach (var clip in track.Clips)
                    end = MathF.Max(end, clip.End);
            return end;
        }
    }

    public override string ToString() => Name;
}
