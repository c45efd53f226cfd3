namespace Curbside.Game.Core;

/// <summary>
/// Adds whole amounts of money or experience. A sum past the ends of the int range stops at the
/// end instead of wrapping round, so a payout on a rich save never turns into a debt.
/// </summary>
public static class SaturatingSum
{
    public static int Add(int total, int amount) => Clamp((long)total + amount);

    /// <summary><paramref name="after"/> minus <paramref name="before"/>, saturated the same way.</summary>
    public static int Difference(int after, int before) => Clamp((long)after - before);

    private static int Clamp(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
