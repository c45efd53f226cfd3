/*
 * Plays the taxi bot in a headless child process and checks the ride line it prints, read with the
 * RideLine pattern. One test lets a ride finish and verifies its sums; the other stops the bot
 * early through the frame limit. Each test case has its own data folder, removed by Dispose.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Curbside.Tests;

public sealed partial class TaxiBotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "curbside-bot", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_headless_taxi_bot_drives_a_ride_from_the_menu_prints_it_and_exits_0_with_the_fare_in_the_purse()
    {
        var run = GameProcess.RunHeadlessFor(GameProcess.BotLimit, "--headless", "--bot", "taxi", "--rides", "1", "--seed", "5", "--data-dir", _folder);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var ride = RideLine().Match(run.Output);
        Assert.True(ride.Success, run.Output);
        int Value(string name) => int.Parse(ride.Groups[name].Value, CultureInfo.InvariantCulture);
        // The printed parts must add up: a reward of 100, tips of 20 and a penalty of 5 have to
        // give 115 paid.
        Assert.Equal(Value("reward") + Value("tips") - Value("penalty"), Value("paid"));
        // The data folder is new and this is the only ride, so the purse holds exactly what the
        // ride paid.
        Assert.Equal(Value("paid"), Value("money"));
        Assert.DoesNotContain("[error]", run.Errors);
    }

    [Fact]
    public void A_bot_cut_short_by_its_frame_limit_says_so_and_exits_1()
    {
        var run = GameProcess.RunHeadless("--headless", "--bot", "taxi", "--frames", "120", "--data-dir", _folder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("bot: gave up", run.Output);
    }

    /// <summary>
    /// Tied to one ride at combo x1. Changing the bot's wording or the ride count means changing
    /// this pattern too.
    /// </summary>
    [GeneratedRegex(@"ride 1/1: fare \d+, combo x1 = (?<reward>\d+), tips (?<tips>\d+), penalty (?<penalty>\d+), paid (?<paid>\d+), money (?<money>\d+)")]
    private static partial Regex RideLine();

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
