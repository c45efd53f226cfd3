namespace Curbside.Game.World.Stations;

/// <summary>What fuel costs at the pump: a fixed price a unit, a fill paid whole and rounded up.</summary>
public static class FuelPrice
{
    public const float GasPrice = 0.1f;

    /// <summary>
    /// Single-precision products land a hair above whole sums (0.1 × 30 is 3.0000001); this much
    /// over a whole number is still that number, so 30 units cost 3 and not 4.
    /// </summary>
    private const float RoundingSlack = 1e-4f;

    /// <summary>The money a fill of <paramref name="units"/> costs, rounded up to a whole sum; nothing for no fuel.</summary>
    public static int TotalPrice(float units) =>
        units <= 0f ? 0 : (int)MathF.Ceiling(GasPrice * units - RoundingSlack);

    /// <summary>An amount of fuel as the station's display shows it: rounded up to whole units.</summary>
    public static int DisplayUnits(float amount) => (int)MathF.Ceiling(amount - RoundingSlack);
}
