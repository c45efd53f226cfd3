namespace Curbside.Game.Story.Data.Files;

/// <summary>A thing the story switches on and off, as written in objects.json.</summary>
internal sealed class StoryObjectEntry
{
    public string? Id { get; set; }

    public string? Point { get; set; }

    public bool? Active { get; set; }
}
