using Curbside.Game.Core.Data;

namespace Curbside.Game.Story.Data;

/// <summary>A quest sequence with its start trigger and its quests in offer order.</summary>
public sealed record QuestSequenceInfo(Quest_v2SequenceSO Sequence, StoryEventInfo StartTrigger, IReadOnlyList<QuestPlanInfo> Quests) : IContentRecord
{
    public string Id => Sequence.Id;
}
