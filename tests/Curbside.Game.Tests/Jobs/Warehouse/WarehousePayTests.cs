/*
 * Checks the warehouse job's arithmetic with fixed numbers: what a delivery pays, how the combo
 * multiplier moves on, what a hit costs, how an order's reward is set and how the level bar fills.
 * The calls need no running game. A combo index goes through Multiplier into Payout, while
 * Experience takes the same reward and penalty without it. The panel's lines are held to the same
 * Payout result.
 */
using Curbside.Game.Jobs.Warehouse;
using Curbside.Game.Jobs.Warehouse.Panels;

namespace Curbside.Game.Tests.Jobs.Warehouse;

public sealed class WarehousePayTests
{
    /// <summary>
    /// Damage comes off before the combo applies: (500 - 40) × 1.5 = 690 money, but 460 experience.
    /// Damage above the reward goes negative instead of stopping at zero, and 333 × 2.5 = 832.5
    /// pays 832.
    /// </summary>
    [Theory]
    [InlineData(500, 40, 2, 690, 460)]
    [InlineData(100, 120, 0, -20, -20)]
    [InlineData(864, 0, 0, 864, 864)]
    [InlineData(200, 10, 1, 228, 190)]
    [InlineData(333, 0, 4, 832, 333)]
    public void A_delivery_pays_the_reward_less_damage_times_the_combo_and_gains_the_same_without_it(int reward, int penalty, int comboIndex, int money, int experience)
    {
        Assert.Equal(money, WarehousePay.Payout(reward, penalty, WarehousePay.Multiplier(comboIndex)));
        Assert.Equal(experience, WarehousePay.Experience(reward, penalty));
    }

    [Fact]
    public void Deliveries_in_a_row_climb_through_the_five_multipliers_and_the_sixth_starts_again()
    {
        var index = 0;
        var used = new List<float>();
        for (var delivery = 0; delivery < 6; delivery++)
        {
            // The multiplier is recorded before the index moves, so the first delivery uses index
            // 0; after index 4 the next one is 0 again.
            used.Add(WarehousePay.Multiplier(index));
            index = WarehousePay.NextComboIndex(index);
        }
        Assert.Equal([1f, 1.2f, 1.5f, 2f, 2.5f, 1f], used);
    }

    /// <summary>
    /// The fraction is dropped, not rounded: 0.999 × 50 = 49.95 costs 49.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 25)]
    [InlineData(0.999f, 49)]
    [InlineData(1f, 50)]
    public void A_hit_costs_its_share_of_fifty(float damage, int penalty) => Assert.Equal(penalty, WarehousePay.Penalty(damage));

    /// <summary>The panel's lines always add up to the money paid: the charge shown is what the damage took off the multiplied reward.</summary>
    [Theory]
    [InlineData(200, 10, 1.2f, 240, 12, 228)]
    [InlineData(200, 10, 1f, 200, 10, 190)]
    [InlineData(500, 0, 2.5f, 1250, 0, 1250)]
    [InlineData(100, 120, 1f, 100, 120, -20)]
    public void The_result_lines_add_up_to_the_money_paid(int reward, int penalty, float multiplier, int multiplied, int shownPenalty, int total)
    {
        Assert.Equal(multiplied, WarehousePay.MultipliedReward(reward, multiplier));
        // The charge shown is 240 - 228 = 12 in the first row, not the raw penalty of 10.
        Assert.Equal(shownPenalty, WarehousePay.ShownPenalty(reward, penalty, multiplier));
        Assert.Equal(total, WarehousePay.Payout(reward, penalty, multiplier));
        Assert.Equal(total, multiplied - shownPenalty);
    }

    [Theory]
    [InlineData(3, 500f, 0, 864f, 778, 951)]
    [InlineData(3, 500f, 2, 1209.6f, 1089, 1331)]
    [InlineData(1, 300f, 0, 360f, 324, 396)]
    public void An_order_reward_grows_with_size_distance_and_level_within_ten_percent(int size, float distance, int level, float expectedBase, int lowest, int highest)
    {
        var rule = OrderRewardRule.Default;
        var baseReward = rule.Base(size, distance, level);
        Assert.Equal(expectedBase, baseReward, 0.01f);
        // Draw 0 gives 90% of the base and draw 1 gives 110%, with fractions going up: 777.6
        // becomes 778 and 950.4 becomes 951.
        Assert.Equal(lowest, rule.Reward(baseReward, 0f));
        Assert.Equal(highest, rule.Reward(baseReward, 1f));
        for (var draw = 0f; draw <= 1f; draw += 0.05f)
            Assert.InRange(rule.Reward(baseReward, draw), lowest, highest);
    }

    [Fact]
    public void Two_levels_in_one_delivery_fill_the_bar_twice_stepping_the_level_before_the_final_fill()
    {
        // Three steps of one second: 0.5 to full, empty to full, then empty to 0.25. A step's end
        // already belongs to the next one, so at 1 second the bar is empty at level 1; at 2.5 it
        // is halfway to 0.25, which is 0.125.
        var climb = new LevelBarAnimation(startProgress: 0.5f, levelBefore: 0, levelsGained: 2, endProgress: 0.25f, stepTime: 1f);
        Assert.Equal(3f, climb.Duration);
        var samples = new[] { 0f, 0.5f, 0.99f, 1f, 1.5f, 2.5f, 3f }.Select(climb.At).ToArray();
        Assert.Equal((0.5f, 0), samples[0]);
        Assert.Equal((0.75f, 0), samples[1]);
        Assert.Equal(0, samples[2].Level);
        Assert.True(samples[2].Amount > 0.99f);
        Assert.Equal((0f, 1), samples[3]);
        Assert.Equal((0.5f, 1), samples[4]);
        Assert.Equal((0.125f, 2), samples[5]);
        Assert.Equal((0.25f, 2), samples[6]);
    }
}
