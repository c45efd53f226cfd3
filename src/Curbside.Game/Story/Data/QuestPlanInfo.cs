using Curbside.Game.Core.Data;

namespace Curbside.Game.Story.Data;

/// <summary>One quest of a sequence: its record (id and requirements), its actions and steps.</summary>
public sealed record QuestPlanInfo(Quest_v2SO Quest, IReadOnlyList<TaskStepInfo> Steps)
{
    public IReadOnlyList<StoryActionInfo> StartActions { get; init; } = [];

    public IReadOnlyList<StoryActionInfo> EndActions { get; init; } = [];
}
