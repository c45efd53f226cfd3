namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>What the result panel shows of one delivery, with the experience before and after it.</summary>
/// <param name="ComboCount">Deliveries in a row, this one included.</param>
/// <param name="StartExpTotal">Experience gathered since level 0, before this delivery.</param>
public readonly record struct DeliveryResult(int Reward, int Penalty, int ComboCount, float Multiplier, int StartExpTotal,
    float StartLevelProgress, int LevelsGained, float EndLevelProgress)
{
    /// <summary>How far the sample result moves the level bar.</summary>
    public const float SampleProgressGain = 0.3f;

    /// <summary>
    /// The developers' sample result, to look the panel over: 200 with a penalty of 10, two in a
    /// row at ×2, no experience before it and the level bar moving on from where the player's is.
    /// </summary>
    public static DeliveryResult Sample(float levelProgress) =>
        new(Reward: 200, Penalty: 10, ComboCount: 2, Multiplier: 2f, StartExpTotal: 0,
            StartLevelProgress: levelProgress, LevelsGained: 0, EndLevelProgress: levelProgress + SampleProgressGain);
}
