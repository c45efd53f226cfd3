namespace Curbside.Game.Core.Data.Files;

/// <summary>A cargo class as written in cargo-types.json.</summary>
internal sealed class CargoTypeEntry
{
    public string? Id { get; set; }

    public string? CarIcon { get; set; }

    public string? CarScheme { get; set; }

    public int? Capacity { get; set; }

    public int? MinOrder { get; set; }
}
