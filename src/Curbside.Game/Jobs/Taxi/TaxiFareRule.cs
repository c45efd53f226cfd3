namespace Curbside.Game.Jobs.Taxi;

/// <summary>
/// What a taxi ride pays: a fare by the straight-line distance, multiplied by the combo of rides in
/// a row, tips on top as a lucky share of the fare, less the charges for damage on the way.
/// </summary>
public static class TaxiFareRule
{
    /// <summary>Metres of straight line that earn one unit of fare, rounded up.</summary>
    public const float MetresPerFareUnit = 5f;

    /// <summary>The tips' share of the fare before luck.</summary>
    public const float TipsShare = 0.2f;

    /// <summary>The luck that scales the tips is drawn from this range.</summary>
    public const float MinTipsLuck = 0.5f;
    public const float MaxTipsLuck = 2f;

    /// <summary>The charge for a hit of full strength (normalised damage 1).</summary>
    public const float PenaltyPerDamage = 50f;

    public static int Fare(float distance) => (int)MathF.Ceiling(distance / MetresPerFareUnit);

    /// <summary>The tips for a luck drawn between <see cref="MinTipsLuck"/> and <see cref="MaxTipsLuck"/>.</summary>
    public static int Tips(int fare, float luck) => (int)MathF.Ceiling(fare * TipsShare * luck);

    /// <summary>The money paid: the fare times the combo, rounded down, plus tips, less penalties; a costly ride can pay less than nothing.</summary>
    public static int Payout(int fare, float comboMultiplier, int tips, int penalty) => (int)MathF.Floor(comboMultiplier * fare) + tips - penalty;

    /// <summary>The charge for one hit of <paramref name="normalizedDamage"/> (0 to 1), rounded down.</summary>
    public static int Penalty(float normalizedDamage) => (int)MathF.Floor(normalizedDamage * PenaltyPerDamage);
}
