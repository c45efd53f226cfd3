namespace Curbside.Game.Core.Data.Files;

/// <summary>A pickable kind as written in pickable-objects.json.</summary>
internal sealed class PickableObjectEntry
{
    public string? Id { get; set; }

    public string? DropTemplate { get; set; }
}
