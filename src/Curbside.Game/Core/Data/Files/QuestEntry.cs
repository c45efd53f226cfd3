namespace Curbside.Game.Core.Data.Files;

/// <summary>A delivery quest as written in quests.json.</summary>
internal sealed class QuestEntry
{
    public string? Id { get; set; }

    public int? MoneyReward { get; set; }
}
