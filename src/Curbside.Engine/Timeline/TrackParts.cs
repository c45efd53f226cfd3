namespace Curbside.Engine.Timeline;

/// <summary>What a track kind is given to make its track: the kind, its role, its clips and its own fields.</summary>
public sealed record TrackParts(string Kind, string? Binding, IReadOnlyList<TimelineClip> Clips, TimelineFields Fields);
