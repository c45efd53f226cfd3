namespace Curbside.Game.Core.Data.Files;

/// <summary>A second-generation quest as written in quests-v2.json.</summary>
internal sealed class QuestV2Entry
{
    public string? Id { get; set; }

    public List<QuestRequirementEntry?>? QuestRequirements { get; set; }
}
