namespace Curbside.Game.Jobs.Warehouse;

/// <summary>
/// What a delivery pays: the reward less the damage charge, times the combo multiplier of the
/// deliveries made in a row, floored; the experience is the same sum without the multiplier.
/// Also what the result panel writes, so its lines always add up to the money paid.
/// </summary>
public static class WarehousePay
{
    /// <summary>The highest combo index; the delivery after it starts again at the first multiplier.</summary>
    public const int MaxComboIndex = 4;

    /// <summary>The charge for the hardest hit; lighter hits cost their share of it.</summary>
    public const float MaxPenaltyPerHit = 50f;

    /// <summary>Multiplier by combo index 0 to <see cref="MaxComboIndex"/>.</summary>
    public static IReadOnlyList<float> ComboMultipliers { get; } = [1f, 1.2f, 1.5f, 2f, 2.5f];

    public static float Multiplier(int comboIndex) => ComboMultipliers[Math.Clamp(comboIndex, 0, MaxComboIndex)];

    public static int NextComboIndex(int comboIndex) => (comboIndex + 1) % (MaxComboIndex + 1);

    /// <summary>The charge for one hit of the car, damage normalised to [0, 1].</summary>
    public static int Penalty(float normalizedDamage) => (int)MathF.Floor(normalizedDamage * MaxPenaltyPerHit);

    /// <summary>Money paid; a charge above the reward takes money away.</summary>
    public static int Payout(int reward, int penalty, float multiplier) => (int)MathF.Floor(multiplier * (reward - penalty));

    public static int Experience(int reward, int penalty) => reward - penalty;

    /// <summary>The reward times the multiplier, as the reward line shows it.</summary>
    public static int MultipliedReward(int reward, float multiplier) => (int)MathF.Floor(reward * multiplier);

    /// <summary>
    /// The charge as the result panel shows it: what the damage took off the multiplied reward,
    /// so that the multiplied reward less this is exactly the money paid.
    /// </summary>
    public static int ShownPenalty(int reward, int penalty, float multiplier) =>
        MultipliedReward(reward, multiplier) - Payout(reward, penalty, multiplier);
}
