namespace Curbside.Game.Core.Data;

/// <summary>What a quest requirement tests; stored as an int.</summary>
public enum QuestRequirementType
{
    Quest_v2 = 0,
    StoryStage = 1,
}
