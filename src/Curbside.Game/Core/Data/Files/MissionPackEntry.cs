namespace Curbside.Game.Core.Data.Files;

/// <summary>A mission pack as written in mission-packs.json, its missions inline.</summary>
internal sealed class MissionPackEntry
{
    public string? Id { get; set; }

    public List<LevelEntry?>? LevelsData { get; set; }
}
