namespace Curbside.Game.Story.Data.Files;

/// <summary>A stage of the story as written in stages.json (kind "Cutscene" or "Quest").</summary>
internal sealed class StoryStageEntry
{
    public string? Id { get; set; }

    public string? Kind { get; set; }

    public string? Next { get; set; }

    public bool? DisableTraffic { get; set; }

    public bool? ShowStartAd { get; set; }

    public bool? AllowSideTasks { get; set; }

    public string? Cutscene { get; set; }

    public string? Props { get; set; }

    public List<StoryActionEntry?>? StartActions { get; set; }

    public List<StoryActionEntry?>? EndActions { get; set; }

    public List<TaskStepEntry?>? Steps { get; set; }
}
