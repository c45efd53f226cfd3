using Curbside.Engine.Timeline;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>The runtime's track and clip kinds plus the game's own: animation switches, blackouts, dialogue lines, look-at turns and transform moves.</summary>
public static class GameTimelineKinds
{
    /// <param name="dialogues">The dialogues a dialogue track may name; its line clips are checked against them.</param>
    public static TimelineKinds Create(ContentTable<DialogueData> dialogues)
    {
        var kinds = TimelineKinds.CreateStandard();
        kinds.AddTrack(AnimParamTrack.TrackKind, bound: true, parts => new AnimParamTrack(parts));
        kinds.AddClip(AnimParamTrack.TrackKind, AnimParamAsset.Kind, AnimParamAsset.Read);
        kinds.AddTrack(DialogueTrack.TrackKind, bound: true, parts => DialogueTrack.Create(parts, dialogues));
        kinds.AddClip(DialogueTrack.TrackKind, DialogueLineAsset.Kind, DialogueLineAsset.Read);
        kinds.AddClip(TimelineKinds.PlayableTrack, BlackoutAsset.Kind, BlackoutAsset.Read);
        kinds.AddClip(TimelineKinds.PlayableTrack, LookAtAsset.Kind, LookAtAsset.Read);
        kinds.AddClip(TimelineKinds.PlayableTrack, TransformAnimationAsset.Kind, TransformAnimationAsset.Read);
        return kinds;
    }
}
