namespace Curbside.Game.Core.Data;

/// <summary>A sequence of second-generation quests.</summary>
public sealed record Quest_v2SequenceSO(string Id) : IContentRecord;
