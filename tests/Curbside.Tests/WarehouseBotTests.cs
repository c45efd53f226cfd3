/*
 * Lets the warehouse bot deliver one order in a headless child process, then replays the printed
 * money lines and compares the totals with the save. MoneyLine finds refuels and orders in print
 * order, OrderLine picks an order's figures apart, and Saved reads the final values from
 * preferences.json. The sums start at zero because the data folder is new.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Curbside.Tests;

public sealed partial class WarehouseBotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-bot", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_headless_warehouse_bot_delivers_an_order_from_the_menu_and_the_save_holds_the_sums_it_printed()
    {
        var run = GameProcess.RunHeadlessFor(GameProcess.BotLimit, "--headless", "--bot", "warehouse", "--orders", "1", "--seed", "1", "--data-dir", _folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var orders = OrderLine().Matches(run.Output);
        Assert.True(orders.Count == 1, run.Output);
        int Value(Match order, string name) => int.Parse(order.Groups[name].Value, CultureInfo.InvariantCulture);
        var money = 0;
        var experience = 0;
        // In the order printed: a refuel spends its own line's sum, an order adds what it paid.
        foreach (Match line in MoneyLine().Matches(run.Output))
        {
            // The cost group takes part only in a refuel match. Money may go below zero here,
            // since a refuel can come before the first pay; the patterns therefore accept a minus
            // sign.
            if (line.Groups["cost"].Success)
            {
                money -= Value(line, "cost");
                Assert.Equal(money, Value(line, "money"));
                continue;
            }
            // MoneyLine captures no figures from an order, so the matched line is parsed again
            // with OrderLine.
            var order = OrderLine().Match(line.Value);
            Assert.Equal(Value(order, "reward") - Value(order, "penalty"), Value(order, "experience"));
            money += Value(order, "paid");
            experience += Value(order, "experience");
            Assert.Equal(money, Value(order, "money"));
        }
        Assert.Equal(money, Saved("Money"));
        var level = Saved("WarehouseExpLevel");
        // The save keeps a level and the experience left over within it, so the steps already
        // climbed are added back. Level l costs 600 + 120 * l: a save at level 2 with 50 left
        // stands for 600 + 720 + 50 = 1370.
        Assert.Equal(experience, Enumerable.Range(0, level).Sum(l => 600 + 120 * l) + Saved("WarehouseExperience"));
        Assert.Equal(Value(orders[^1], "level"), level);
        Assert.DoesNotContain("[error]", run.Errors);
    }

    /// <summary>
    /// A key absent from ints reads as 0, so a level or sum that was never saved still compares.
    /// </summary>
    private int Saved(string key)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder, "preferences.json")));
        return file.RootElement.GetProperty("ints").TryGetProperty(key, out var value) ? value.GetInt32() : 0;
    }

    [GeneratedRegex(@"order \d/1: \d+ goods, reward (?<reward>\d+), combo x\d\.\d, penalty (?<penalty>\d+), paid (?<paid>-?\d+), experience \+(?<experience>-?\d+), level \d+ -> (?<level>\d+), money (?<money>-?\d+)")]
    private static partial Regex OrderLine();

    /// <summary>
    /// One pattern for both kinds of line keeps them in the order printed, which the running
    /// balance depends on.
    /// </summary>
    [GeneratedRegex(@"(refuel: \d+ units for (?<cost>-?\d+), money (?<money>-?\d+))|(order \d/1: .*)")]
    private static partial Regex MoneyLine();

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
            // The run never made its folder.
        }
    }
}
