namespace Curbside.Game.Core.Data.Files;

/// <summary>A city point as written in city-points.json.</summary>
internal sealed class CityPointEntry
{
    public string? Id { get; set; }

    public string? PointNameKey { get; set; }
}
