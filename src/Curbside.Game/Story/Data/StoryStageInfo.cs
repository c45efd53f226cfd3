using Curbside.Game.Core.Data;

namespace Curbside.Game.Story.Data;

/// <summary>A stage of the story; <see cref="Next"/> is the id of the stage that follows, or null for the last one.</summary>
public sealed record StoryStageInfo(string Id, StageKind Kind) : IContentRecord
{
    public string? Next { get; init; }

    public bool DisableTraffic { get; init; }

    public bool ShowStartAd { get; init; }

    public bool AllowSideTasks { get; init; }

    public string? Cutscene { get; init; }

    public StoryObjectInfo? Props { get; init; }

    public IReadOnlyList<StoryActionInfo> StartActions { get; init; } = [];

    public IReadOnlyList<StoryActionInfo> EndActions { get; init; } = [];

    public IReadOnlyList<TaskStepInfo> Steps { get; init; } = [];
}
