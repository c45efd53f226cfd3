namespace Curbside.Game.Core.Data.Files;

/// <summary>One mission inside a mission pack entry.</summary>
internal sealed class LevelEntry
{
    public int? Index { get; set; }

    public string? Icon { get; set; }

    public string? MissionText { get; set; }

    public int? Reward { get; set; }
}
