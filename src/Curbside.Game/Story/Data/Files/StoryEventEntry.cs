namespace Curbside.Game.Story.Data.Files;

/// <summary>A scene event of the story as written in events.json; which fields it needs depends on its kind.</summary>
internal sealed class StoryEventEntry
{
    public string? Id { get; set; }

    public string? Kind { get; set; }

    public string? Point { get; set; }

    public float? Radius { get; set; }

    public string? Tag { get; set; }

    public string? Marker { get; set; }

    public string? Label { get; set; }

    public string? Cutscene { get; set; }

    public string? Conversation { get; set; }

    public bool? OneShot { get; set; }

    public string? Quest { get; set; }

    public string? Path { get; set; }
}
