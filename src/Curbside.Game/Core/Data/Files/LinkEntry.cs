namespace Curbside.Game.Core.Data.Files;

/// <summary>A web page the game can open, as written in the file.</summary>
internal sealed class LinkEntry
{
    public string? Id { get; set; }

    public string? Url { get; set; }
}
