namespace Curbside.Game.Core.Data.Files;

/// <summary>One requirement inside a quest entry.</summary>
internal sealed class QuestRequirementEntry
{
    public string? RequirementType { get; set; }

    public string? Id { get; set; }
}
