/*
 * Turns the argument list into one immutable record that GameLauncher reads to choose and set up
 * the run. Parse walks the arguments from left to right, replacing the record with a copy that has
 * one more property set, and checks combinations of options only after the last argument, so their
 * order does not matter. A nullable property left null means the option was not given, which is
 * how FrameLimit, RideCount and OrderCount know when to use a default. Parse refuses bad input by
 * throwing CommandLineException, which Program.Main turns into a message and exit code 2.
 */
using Curbside.Game.Localisation;
using System.Globalization;

namespace Curbside;

/// <summary>What the person or script starting the game asked for.</summary>
public sealed record CommandLine
{
    /// <summary>Frames a headless run lasts when --frames is not given.</summary>
    public const int DefaultHeadlessFrames = 600;

    /// <summary>Rides the taxi bot drives when --rides is not given.</summary>
    public const int DefaultRides = 3;

    /// <summary>Orders the warehouse bot delivers when --orders is not given.</summary>
    public const int DefaultOrders = 3;

    /// <summary>The bots --bot knows.</summary>
    public const string TaxiBot = "taxi";
    public const string WarehouseBot = "warehouse";
    /// <summary>
    /// A further bot needs its name here, in BotName and in the launcher's StartBot, whose default
    /// arm plays the taxi bot for a name it does not match.
    /// </summary>
    public const string StoryBot = "story";

    /// <summary>Frames a window run lasts before its screenshot when --frames is not given.</summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>
    /// The default counts are typed into this text by hand, so a change to DefaultHeadlessFrames,
    /// DefaultScreenshotFrames, DefaultRides or DefaultOrders must be repeated here.
    /// </summary>
    public const string Help = """
        Usage: Curbside [options]

          --headless         run without a window, drawing nothing (default 600 frames)
          --frames N         stop after N frames (N >= 1); a window otherwise runs until closed
          --scene NAME       start in this scene instead of the first one
          --screenshot FILE  save the last frame as a PNG file, then exit (default 60 frames)
          --data-dir DIR     keep preferences and the log here instead of the user's data folder
          --dev              developer mode: developer keys, frame time readout, adverts off
          --touch            mobile controls, with the mouse acting as a finger
          --seed N           seed of the random source, to repeat a run exactly
          --bot taxi         let the autopilot play: walk to the car, drive taxi rides through
                             the keyboard and mouse, print one line per ride, exit when done
                             (0) or stuck (1); a headless run lasts until then
          --rides N          with --bot taxi: how many rides to drive (default 3)
          --bot warehouse    let the autopilot deliver warehouse orders: drive to the warehouse,
                             take an order, carry and throw the goods into the trunk, drive
                             them to the point, print one line per order, exit 0 or 1 if stuck
          --orders N         with --bot warehouse: how many orders to deliver (default 3)
          --bot story        let the autopilot play the story from the saved stage: follow the
                             route arrow, press the buttons, answer conversations, watch the
                             cutscenes, print one line per stage, exit 0 at the story's end
          --stages N         with --bot story: stop after N stages (default: to the end)
          --start-stage ID   developer start: move the saved story to stage ID as a player
                             who has just reached it (the quests before it done, those from
                             it on not), then play; changes the progress in the data folder
          --photos DIR       the photo tour in the window: six fixed views of the City, each
                             with its frame rate printed and its screenshot saved into DIR,
                             and a drive through the centre measured on the way; exits when done
          --refresh-localisation
                             with --dev: download the texts table from the spreadsheet into
                             content/LocalizationData.json, then exit
          --help             show this text
        """;

    public bool Headless { get; init; }
    /// <summary>
    /// At least 1 when given. When null, FrameLimit decides: --headless alone gives 600,
    /// --screenshot alone gives 60, and --headless with --bot taxi gives no limit.
    /// </summary>
    public int? Frames { get; init; }
    /// <summary>
    /// Not checked while parsing, because the scene names are known only once the launcher has
    /// registered the scenes; an unknown name ends the run there with BadCommandLine.
    /// </summary>
    public string? Scene { get; init; }
    public string? Screenshot { get; init; }
    public string? DataDirectory { get; init; }
    public bool Developer { get; init; }
    public bool Touch { get; init; }
    /// <summary>
    /// Negative seeds are accepted; when null the launcher takes Environment.TickCount, so runs
    /// differ.
    /// </summary>
    public int? Seed { get; init; }
    public bool ShowHelp { get; init; }
    public bool RefreshLocalisation { get; init; }
    /// <summary>
    /// Null or, after Parse, exactly one of the three bot constants.
    /// </summary>
    public string? Bot { get; init; }
    public int? Rides { get; init; }
    public int? Orders { get; init; }
    public int? Stages { get; init; }
    /// <summary>
    /// Checked by the launcher against the story's stages, not by Parse.
    /// </summary>
    public string? StartStage { get; init; }
    /// <summary>
    /// The launcher plays the tour through a BotPlayer although Bot stays null, so code asking
    /// whether the run is automated must test both.
    /// </summary>
    public string? Photos { get; init; }

    /// <summary>How many frames to run: the asked number, else the default of the run's kind; null is until closed (or, with a bot, until it is done).</summary>
    public int? FrameLimit => Frames ?? (Bot != null || Photos != null ? null : Headless ? DefaultHeadlessFrames : Screenshot != null ? DefaultScreenshotFrames : null);

    /// <summary>
    /// The default is applied here and not in Rides, so that Parse can still tell whether --rides
    /// was given and refuse it without the taxi bot.
    /// </summary>
    public int RideCount => Rides ?? DefaultRides;

    public int OrderCount => Orders ?? DefaultOrders;

    /// <summary>
    /// Stops at the first bad argument. An empty list gives a record with nothing set, which opens
    /// the first scene in a window until it is closed.
    /// </summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var result = new CommandLine();
        // Holds only arguments that start with two dashes, compared case-sensitively, so -h may be
        // repeated. Values never reach it, because Value has already moved the index past them.
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            // A second value would silently win over the first; the caller must choose.
            if (option.StartsWith("--", StringComparison.Ordinal) && !given.Add(option))
                throw new CommandLineException($"{option} is given twice.");
            // Arms that take a value move i onto it, and the loop's own i++ then lands on the next
            // option: for "--frames 5 --dev", i goes 0, 1, 2. A stray word with no option before
            // it falls to the last arm and is refused as unknown.
            result = option switch
            {
                "--headless" => result with { Headless = true },
                "--dev" => result with { Developer = true },
                "--touch" => result with { Touch = true },
                "--help" or "-h" => result with { ShowHelp = true },
                SheetLoaderCommand.Flag => result with { RefreshLocalisation = true },
                "--frames" => result with { Frames = ParseInt(option, Value(args, ref i), minimum: 1) },
                "--seed" => result with { Seed = ParseInt(option, Value(args, ref i), minimum: int.MinValue) },
                "--scene" => result with { Scene = Value(args, ref i) },
                "--screenshot" => result with { Screenshot = Value(args, ref i) },
                "--data-dir" => result with { DataDirectory = Value(args, ref i) },
                "--bot" => result with { Bot = BotName(Value(args, ref i)) },
                "--rides" => result with { Rides = ParseInt(option, Value(args, ref i), minimum: 1) },
                "--orders" => result with { Orders = ParseInt(option, Value(args, ref i), minimum: 1) },
                "--stages" => result with { Stages = ParseInt(option, Value(args, ref i), minimum: 1) },
                "--start-stage" => result with { StartStage = Value(args, ref i) },
                "--photos" => result with { Photos = Value(args, ref i) },
                _ => throw new CommandLineException($"Unknown option '{option}'."),
            };
        }
        if (result is { Headless: true, Screenshot: not null })
            throw new CommandLineException("--screenshot needs the window and cannot be used with --headless.");
        if (result.Photos != null && (result.Headless || result.Bot != null || result.Touch))
            throw new CommandLineException("--photos tours the window with the keyboard and mouse and cannot be used with --headless, --bot or --touch.");
        // Tests Rides, since RideCount is never null. A missing --bot is refused too, because null
        // differs from the taxi name.
        if (result.Rides != null && result.Bot != TaxiBot)
            throw new CommandLineException("--rides needs --bot taxi.");
        if (result.Orders != null && result.Bot != WarehouseBot)
            throw new CommandLineException("--orders needs --bot warehouse.");
        if (result.Stages != null && result.Bot != StoryBot)
            throw new CommandLineException("--stages needs --bot story.");
        if (result is { Touch: true, Bot: not null })
            throw new CommandLineException("--bot plays with the keyboard and mouse and cannot be used with --touch.");
        return result;
    }

    /// <summary>
    /// The match is exact, so "Taxi" is refused.
    /// </summary>
    private static string BotName(string name) => name is TaxiBot or WarehouseBot or StoryBot
        ? name
        : throw new CommandLineException($"There is no bot named '{name}'; the bots are: {TaxiBot}, {WarehouseBot}, {StoryBot}.");

    /// <summary>
    /// Expects i on the option and leaves it on the value; on failure i does not move.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        var option = args[i];
        // A following option counts as a missing value, so "--scene --dev" is refused and does not
        // look for a scene called "--dev". A single dash passes, which lets "--seed -5" work.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
            throw new CommandLineException($"{option} needs a value.");
        return args[++i];
    }

    /// <summary>
    /// Accepts digits with an optional leading sign, whatever the system's culture: "+5" gives 5,
    /// while " 5", "1,000" and "2.0" are refused. A number too large for an int, such as
    /// 3000000000, also gets the "whole number" message.
    /// </summary>
    private static int ParseInt(string option, string text, int minimum)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new CommandLineException($"{option} needs a whole number, not '{text}'.");
        // Catches numbers that parse but are out of range, such as "--frames 0"; with the seed's
        // minimum of int.MinValue it cannot fire.
        if (value < minimum)
            throw new CommandLineException($"{option} must be at least {minimum}, not {value}.");
        return value;
    }
}
