namespace Curbside.Game.Story.Data.Files;

/// <summary>A named spot of the story as written in points.json.</summary>
internal sealed class StoryPointEntry
{
    public string? Id { get; set; }

    public float[]? Position { get; set; }

    public float? Heading { get; set; }

    public string? Place { get; set; }
}
