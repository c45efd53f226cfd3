namespace Curbside.Game.Story.Data.Files;

/// <summary>One quest of a sequence: its id in quests-v2.json, its actions and its steps.</summary>
internal sealed class QuestPlanEntry
{
    public string? Id { get; set; }

    public List<StoryActionEntry?>? StartActions { get; set; }

    public List<TaskStepEntry?>? Steps { get; set; }

    public List<StoryActionEntry?>? EndActions { get; set; }
}
