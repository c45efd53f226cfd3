using Curbside.Game.World.Plan;

namespace Curbside.Game.Content.City.Places;

/// <summary>One place as written in the file; every field is checked before it becomes a <see cref="Place"/>.</summary>
internal sealed class PlaceEntryJson
{
    public string? Id { get; set; }
    public string? Kind { get; set; }
    public string? Key { get; set; }
    public float[]? Position { get; set; }
    public float? Heading { get; set; }
    public float[]? Lot { get; set; }
    public string? RecordId { get; set; }
    public string[]? Cars { get; set; }
    public float[]? Door { get; set; }
    public float[]? InteriorSpawn { get; set; }
    public float[]? InteriorSize { get; set; }
}
