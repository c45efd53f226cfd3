namespace Curbside.Game.Core.Data.Files;

/// <summary>A record that is nothing but an id.</summary>
internal sealed class IdEntry
{
    public string? Id { get; set; }
}
