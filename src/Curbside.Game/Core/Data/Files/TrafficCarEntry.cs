namespace Curbside.Game.Core.Data.Files;

/// <summary>A traffic car model as written in traffic-cars.json.</summary>
internal sealed class TrafficCarEntry
{
    public string? Id { get; set; }

    public List<string?>? Materials { get; set; }
}
