using Curbside.Game.Jobs.Taxi;

namespace Curbside.Game.Tests.Jobs.Taxi;

public sealed class TaxiFareRuleTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.1f, 1)]
    [InlineData(5f, 1)]
    [InlineData(5.01f, 2)]
    [InlineData(612f, 123)]
    public void The_fare_is_a_unit_per_five_metres_rounded_up(float metres, int fare) =>
        Assert.Equal(fare, TaxiFareRule.Fare(metres));

    [Theory]
    // The least and the most luck, and the rounding up of a part unit.
    [InlineData(100, 0.5f, 10)]
    [InlineData(100, 2f, 40)]
    [InlineData(123, 1f, 25)]
    [InlineData(1, 0.5f, 1)]
    [InlineData(0, 2f, 0)]
    public void Tips_are_a_lucky_fifth_of_the_fare_rounded_up(int fare, float luck, int tips) =>
        Assert.Equal(tips, TaxiFareRule.Tips(fare, luck));

    [Theory]
    [InlineData(123, 1f, 22, 0, 145)]
    [InlineData(68, 2f, 25, 0, 161)]
    [InlineData(273, 3f, 45, 51, 813)]
    // A fractional multiplier rounds the multiplied fare down before tips and penalties.
    [InlineData(3, 1.5f, 0, 0, 4)]
    // Damage can cost more than the ride earned.
    [InlineData(10, 1f, 2, 50, -38)]
    public void The_payout_is_the_fare_times_the_combo_plus_tips_less_penalties(int fare, float combo, int tips, int penalty, int payout) =>
        Assert.Equal(payout, TaxiFareRule.Payout(fare, combo, tips, penalty));

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.019f, 0)]
    [InlineData(0.5f, 25)]
    [InlineData(1f, 50)]
    public void A_hit_costs_up_to_fifty_rounded_down(float damage, int penalty) =>
        Assert.Equal(penalty, TaxiFareRule.Penalty(damage));
}
