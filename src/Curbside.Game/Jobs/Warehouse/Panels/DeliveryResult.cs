namespace Curbside.Game.Jobs.Warehouse.Panels;

/// <summary>What the result panel shows of one delivery, with the experience before and after it.</summary>
/// <param name="ComboCount">Deliveries in a row, this one included.</param>
/// <param name="StartExpTotal">Experience gathered since level 0, before this delivery.</param>
public readonly record struct DeliveryResult(int Reward, int Penalty, int ComboCount, float Multiplier, int StartExpTotal,
    float StartLevelProgress, int LevelsGained, float EndLevelProgress);
