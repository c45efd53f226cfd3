namespace Curbside.Game.Story.Data.Files;

/// <summary>A quest sequence as written in sequences.json, with its quests in offer order.</summary>
internal sealed class QuestSequenceEntry
{
    public string? Id { get; set; }

    public string? StartTrigger { get; set; }

    public List<QuestPlanEntry?>? Quests { get; set; }
}
