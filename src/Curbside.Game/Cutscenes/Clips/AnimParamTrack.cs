using Curbside.Engine.Timeline;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>A track of animation switches, bound to a character's animation controller.</summary>
public sealed class AnimParamTrack(TrackParts parts) : TrackAsset(parts.Kind, parts.Binding, parts.Clips)
{
    public const string TrackKind = "animParam";
}
