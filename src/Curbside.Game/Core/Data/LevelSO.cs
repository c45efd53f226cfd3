namespace Curbside.Game.Core.Data;

/// <summary>One numbered mission of a mission pack.</summary>
/// <param name="Index">Zero-based position of the mission in its pack.</param>
public sealed record LevelSO(int Index, string Icon, string MissionText, int Reward)
{
    public int NumberToDisplay => Index + 1;
}
