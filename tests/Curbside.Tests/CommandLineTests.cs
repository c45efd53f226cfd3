/*
 * Checks the game's argument parser in-process, without starting a game. The tests share no state:
 * each hands an argument array to CommandLine.Parse and then looks at the parsed object, at a
 * value derived from it such as FrameLimit, or at the exception it throws. Accepted and refused
 * command lines are kept in separate tests, so a new rule usually means one more InlineData row in
 * each.
 */
namespace Curbside.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        var parsed = CommandLine.Parse(["--frames", "30", "--scene", "City", "--screenshot", "out.png", "--data-dir", "/tmp/x", "--dev", "--touch", "--seed", "-7"]);

        // Comparing with a whole CommandLine relies on value equality, so the test also fails when
        // an option that was not passed leaves its default. The seed of -7 shows that a leading
        // minus does not turn a number into an option.
        Assert.Equal(new CommandLine
        {
            Frames = 30,
            Scene = "City",
            Screenshot = "out.png",
            DataDirectory = "/tmp/x",
            Developer = true,
            Touch = true,
            Seed = -7,
        }, parsed);
    }

    [Theory]
    [InlineData(new[] { "--bot", "taxi" }, CommandLine.DefaultRides)]
    [InlineData(new[] { "--bot", "taxi", "--rides", "5" }, 5)]
    public void The_taxi_bot_drives_the_asked_rides_or_three(string[] args, int rides)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandLine.TaxiBot, parsed.Bot);
        Assert.Equal(rides, parsed.RideCount);
    }

    [Theory]
    [InlineData(new[] { "--bot", "warehouse" }, CommandLine.DefaultOrders)]
    [InlineData(new[] { "--bot", "warehouse", "--orders", "4" }, 4)]
    public void The_warehouse_bot_delivers_the_asked_orders_or_three(string[] args, int orders)
    {
        var parsed = CommandLine.Parse(args);

        Assert.Equal(CommandLine.WarehouseBot, parsed.Bot);
        Assert.Equal(orders, parsed.OrderCount);
    }

    /// <summary>
    /// An explicit --frames wins in each kind of run, bots included. Without it, plain headless and
    /// screenshot runs get their own default, while window, bot and photo runs get null, which
    /// means no limit. Adding --bot taxi to --headless therefore removes the headless default.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless" }, CommandLine.DefaultHeadlessFrames)]
    [InlineData(new[] { "--headless", "--frames", "5" }, 5)]
    [InlineData(new[] { "--screenshot", "a.png" }, CommandLine.DefaultScreenshotFrames)]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--headless", "--bot", "taxi" }, null)]
    [InlineData(new[] { "--headless", "--bot", "taxi", "--frames", "90" }, 90)]
    [InlineData(new[] { "--photos", "shots" }, null)]
    public void Runs_last_the_asked_frames_or_the_default_of_their_kind(string[] args, int? frames)
    {
        Assert.Equal(frames, CommandLine.Parse(args).FrameLimit);
    }

    /// <summary>
    /// The rows cover unknown names, missing or malformed values, numbers below 1, options that
    /// exclude or need each other, and repeats. In "--frames --dev" the second option is not
    /// swallowed as the value, and an empty string counts as no value.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fast" }, "Unknown option '--fast'")]
    [InlineData(new[] { "City" }, "Unknown option 'City'")]
    [InlineData(new[] { "--frames" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "--dev" }, "--frames needs a value")]
    [InlineData(new[] { "--frames", "ten" }, "--frames needs a whole number, not 'ten'")]
    [InlineData(new[] { "--frames", "0" }, "--frames must be at least 1")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a value")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "cannot be used with --headless")]
    [InlineData(new[] { "--bot", "drive" }, "There is no bot named 'drive'; the bots are: taxi")]
    [InlineData(new[] { "--rides", "2" }, "--rides needs --bot taxi")]
    [InlineData(new[] { "--bot", "warehouse", "--rides", "2" }, "--rides needs --bot taxi")]
    [InlineData(new[] { "--bot", "taxi", "--orders", "2" }, "--orders needs --bot warehouse")]
    [InlineData(new[] { "--bot", "warehouse", "--stages", "2" }, "--stages needs --bot story")]
    [InlineData(new[] { "--bot", "story", "--stages", "0" }, "--stages must be at least 1")]
    [InlineData(new[] { "--bot", "taxi", "--rides", "0" }, "--rides must be at least 1")]
    [InlineData(new[] { "--bot", "taxi", "--touch" }, "cannot be used with --touch")]
    [InlineData(new[] { "--photos", "shots", "--headless" }, "--photos tours the window")]
    [InlineData(new[] { "--photos", "shots", "--bot", "taxi" }, "cannot be used with --headless, --bot or --touch")]
    [InlineData(new[] { "--photos" }, "--photos needs a value")]
    [InlineData(new[] { "--frames", "5", "--frames", "7" }, "--frames is given twice.")]
    [InlineData(new[] { "--headless", "--data-dir", "a", "--headless" }, "--headless is given twice.")]
    public void Bad_command_lines_name_what_is_wrong(string[] args, string message)
    {
        // Throws accepts exactly CommandLineException, so a FormatException from a number would
        // fail the test. The expected text is only a fragment of the message.
        var error = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args));

        Assert.Contains(message, error.Message);
    }
}
