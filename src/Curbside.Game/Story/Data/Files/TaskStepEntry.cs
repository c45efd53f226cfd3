namespace Curbside.Game.Story.Data.Files;

/// <summary>A task of a quest stage, or a step of a quest (kind "Task" or "Cutscene").</summary>
internal sealed class TaskStepEntry
{
    public string? Kind { get; set; }

    public string? Hint { get; set; }

    public bool? IgnoreHint { get; set; }

    public string? CompleteEvent { get; set; }

    public bool? KeepCompleteEvent { get; set; }

    public string? SpawnPoint { get; set; }

    public bool? IgnoreSpawnInGame { get; set; }

    public string? Cutscene { get; set; }

    public List<StoryActionEntry?>? StartActions { get; set; }

    public List<StoryActionEntry?>? EndActions { get; set; }

    public List<string?>? SkipConditions { get; set; }
}
