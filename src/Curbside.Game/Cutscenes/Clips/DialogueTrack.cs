using Curbside.Engine.Timeline;
using Curbside.Game.Core.Data;

namespace Curbside.Game.Cutscenes.Clips;

/// <summary>
/// A track of dialogue lines, bound to a dialogue player. As the timeline is built, each clip
/// takes its line's length (the voice, or the line's delay), and a clip that would begin
/// before the one before it has ended waits for it: a line that runs longer in one language
/// never cuts into the next. The track names its dialogue, which the bound player is given.
/// </summary>
public sealed class DialogueTrack(TrackParts parts, DialogueData dialogue) : TrackAsset(parts.Kind, parts.Binding, parts.Clips)
{
    public const string TrackKind = "dialogue";

    public DialogueData Dialogue { get; } = dialogue;

    /// <summary>Reads the track's "dialogue" and checks that each line clip names one of its lines.</summary>
    public static DialogueTrack Create(TrackParts parts, ContentTable<DialogueData> dialogues)
    {
        var id = parts.Fields.Text("dialogue");
        var dialogue = dialogues.Find(id) ?? throw parts.Fields.Fail("dialogue", $"names the unknown dialogue id \"{id}\".");
        for (var i = 0; i < parts.Clips.Count; i++)
            if (parts.Clips[i].Asset is DialogueLineAsset { LineIndex: var index } && index >= dialogue.LinesCount)
                throw parts.Fields.Fail($"clips[{i}].lineIndex", $"is {index}, but the dialogue \"{id}\" has {dialogue.LinesCount} lines.");
        return new DialogueTrack(parts, dialogue);
    }

    protected override void OnBuild(TimelineDirector director, object? boundObject)
    {
        if (TimelineBindings.As<DialoguePlayer>(boundObject) is not { } player)
        {
            director.SceneObject.Scene.Runtime.Log.Error($"Timeline {director.Timeline?.Name}: the dialogue track of '{Binding}' is not bound to a dialogue player.");
            return;
        }
        if (player.DialogueInfo != Dialogue)
            player.SetDialogueData(Dialogue);
        var previousEnd = 0f;
        foreach (var clip in Clips)
        {
            if (clip.Asset is not DialogueLineAsset line)
                continue;
            line.SetDuration(player.GetLineDuration(line.LineIndex));
            clip.Duration = line.DefaultDuration;
            clip.Start = MathF.Max(clip.AuthoredStart, previousEnd);
            previousEnd = clip.End;
        }
    }
}
