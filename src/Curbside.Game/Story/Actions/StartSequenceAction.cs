using Curbside.Game.Story.Quests;

namespace Curbside.Game.Story.Actions;

/// <summary>Starts the next quest of a sequence, as its start trigger would.</summary>
public sealed class StartSequenceAction : MyAction
{
    public Quest_v2Sequence? QuestV2Sequence { get; internal set; }

    public override void Play() => QuestV2Sequence?.StartQuest();
}
