namespace Curbside.Game.Core.Data;

/// <summary>A pack of numbered missions, in order.</summary>
public sealed record MissionPackSO(string Id, IReadOnlyList<LevelSO> LevelsData) : IContentRecord
{
    public int MissionsCount => LevelsData.Count;
}
