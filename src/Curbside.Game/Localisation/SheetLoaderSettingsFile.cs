namespace Curbside.Game.Localisation;

/// <summary>What "sheets.json" in the data folder may hold; a missing value falls back.</summary>
internal sealed class SheetLoaderSettingsFile
{
    public string? BaseAddress { get; set; }
    public string? SheetId { get; set; }
    public string? ApiKey { get; set; }
}
