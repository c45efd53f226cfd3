namespace Curbside.Game.Core.Data;

/// <summary>A quest that must be complete, or a story stage that must be current.</summary>
/// <param name="Id">A quest id or a story stage id, compared case-sensitively.</param>
public sealed record QuestRequirement(QuestRequirementType RequirementType, string Id);
