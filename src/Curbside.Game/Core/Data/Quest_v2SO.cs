namespace Curbside.Game.Core.Data;

/// <summary>A second-generation quest, offered only when all its requirements hold.</summary>
public sealed record Quest_v2SO(string Id, IReadOnlyList<QuestRequirement> QuestRequirements) : IContentRecord;
