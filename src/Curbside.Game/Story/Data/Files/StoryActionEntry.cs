namespace Curbside.Game.Story.Data.Files;

/// <summary>A scripted action as written inside a stage, quest or step; which fields it needs depends on its kind.</summary>
internal sealed class StoryActionEntry
{
    public string? Kind { get; set; }

    public bool? IgnoreStop { get; set; }

    public bool? Disable { get; set; }

    public string? Object { get; set; }

    public string? Path { get; set; }

    public string? Event { get; set; }

    public string? Point { get; set; }

    public string? Placement { get; set; }

    public string? Sequence { get; set; }

    public string? Conversation { get; set; }

    public string? Item { get; set; }

    public string? Trunk { get; set; }

    public bool? SpawnCar { get; set; }

    public bool? PlacePlayer { get; set; }
}
