namespace Curbside.Game.Story.Data;

/// <summary>A task of a quest stage or a step of a quest; a cutscene step names only its cutscene and actions.</summary>
public sealed record TaskStepInfo(StepKind Kind)
{
    public string Hint { get; init; } = "";

    public bool IgnoreHint { get; init; }

    public StoryEventInfo? CompleteEvent { get; init; }

    /// <summary>Leaves the complete event shown after the step, for a next step that waits for it too.</summary>
    public bool KeepCompleteEvent { get; init; }

    public StoryPointInfo? SpawnPoint { get; init; }

    public bool IgnoreSpawnInGame { get; init; }

    public string? Cutscene { get; init; }

    public IReadOnlyList<StoryActionInfo> StartActions { get; init; } = [];

    public IReadOnlyList<StoryActionInfo> EndActions { get; init; } = [];

    public IReadOnlyList<SkipCondition> SkipConditions { get; init; } = [];
}
