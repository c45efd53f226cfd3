namespace Curbside.Game.Jobs.Warehouse;

/// <summary>
/// An order's reward: exponential in the number of goods, linear in the distance and in the
/// warehouse level, with a random spread either side.
/// </summary>
/// <param name="RewardPerDistance">Money per metre between warehouse and delivery point.</param>
/// <param name="LevelRewardRatio">Added share of the reward per warehouse level.</param>
/// <param name="CapacityRewardRatio">Factor per good, raised to the order's size.</param>
/// <param name="RandomRange">Share of the reward the draw may move it either way.</param>
public readonly record struct OrderRewardRule(float RewardPerDistance, float LevelRewardRatio, float CapacityRewardRatio, float RandomRange)
{
    public const float DefaultRewardPerDistance = 1f;
    public const float DefaultLevelRewardRatio = 0.2f;
    public const float DefaultCapacityRewardRatio = 1.2f;
    public const float DefaultRandomRange = 0.1f;

    public static OrderRewardRule Default { get; } = new(DefaultRewardPerDistance, DefaultLevelRewardRatio, DefaultCapacityRewardRatio, DefaultRandomRange);

    public float LevelRewardMulti(int level) => 1f + LevelRewardRatio * level;

    /// <summary>The reward before the random spread.</summary>
    public float Base(int size, float distance, int level) =>
        MathF.Pow(CapacityRewardRatio, size) * RewardPerDistance * distance * LevelRewardMulti(level);

    /// <summary>The reward for a draw in [0, 1] across the spread: 0 gives the lowest, 1 the highest.</summary>
    public int Reward(float baseReward, float draw)
    {
        var spread = RandomRange * baseReward;
        return (int)MathF.Ceiling(baseReward - spread + draw * 2f * spread);
    }
}
