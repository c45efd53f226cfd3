using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Input;
using Curbside.Game.Bots;
using Curbside.Engine.Storage;
using Curbside.Game.Core.Data;
using Curbside.Game.Localisation;
using Curbside.Game.Content;
using Curbside.Game.Content.Story;
using Curbside.Game.Story.Data;

namespace Curbside;

/// <summary>Starts the game the command line asks for, in the window or headless, and runs it to the end.</summary>
public static class GameLauncher
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int BadCommandLine = 2;

    /// <summary>Seconds of game time a bot may go without progress before it gives up.</summary>
    public const float BotPatience = 180f;

    /// <summary>The game's version as the project states it, such as "1.0.0".</summary>
    public static string Version => typeof(GameLauncher).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static int Run(CommandLine commandLine)
    {
        var options = new RuntimeOptions
        {
            DataFolder = Path.GetFullPath(commandLine.DataDirectory ?? RuntimeOptions.DefaultDataFolder),
            Seed = commandLine.Seed ?? Environment.TickCount,
            DeveloperMode = commandLine.Developer,
            TouchMode = commandLine.Touch,
        };
        if (commandLine.RefreshLocalisation)
            return RefreshLocalisation(options);
        return commandLine.Headless ? RunHeadless(commandLine, options) : RunWindow(commandLine, options);
    }

    /// <summary>The developers' texts download: writes the repository's table when run from a checkout.</summary>
    private static int RefreshLocalisation(RuntimeOptions options)
    {
        using var host = new HeadlessHost(options);
        if (ContentPaths.FindInRepository() is { } repositoryContent)
            LocalizationManager.TablePath = Path.Combine(repositoryContent, "LocalizationData.json");
        return SheetLoaderCommand.RunAsync(options, host.Runtime.Log).GetAwaiter().GetResult();
    }

    private static int RunHeadless(CommandLine commandLine, RuntimeOptions options)
    {
        using var host = new HeadlessHost(options);
        if (StartScene(host.Runtime, commandLine) is { } refused)
            return refused;
        var bot = StartBot(commandLine, host.Runtime, host.Input);
        return Guard(host.Runtime, () =>
        {
            if (bot == null)
            {
                host.RunFrames(commandLine.FrameLimit ?? CommandLine.DefaultHeadlessFrames);
                return Success;
            }
            host.RunUntil(() => bot.IsDone, commandLine.FrameLimit ?? int.MaxValue);
            return BotResult(bot);
        });
    }

    private static int RunWindow(CommandLine commandLine, RuntimeOptions options)
    {
        using var host = new WindowHost(options, title: $"{WindowHost.Title} {Version}");
        host.SetIcon(WindowIcon.Pixels(), WindowIcon.Size);
        if (StartScene(host.Runtime, commandLine) is { } refused)
            return refused;
        BotPlayer? bot = null;
        if (commandLine.Bot != null || commandLine.Photos != null)
        {
            // The bot plays over the window's devices: the window still closes, the cursor still locks.
            var script = new ScriptedInput();
            host.Runtime.Input.Source = new OverlaidInput(host.Runtime.Input.Source, script);
            bot = commandLine.Photos is { } folder
                ? BotPlayer.Start(host.Runtime, script, Console.Out, BotPatience, player => PhotoTour.Play(player, folder))
                : StartBot(commandLine, host.Runtime, script);
        }
        return Guard(host.Runtime, () =>
        {
            var drawn = host.Run(commandLine.FrameLimit, commandLine.Screenshot, bot == null ? null : () => bot.IsDone);
            return bot == null ? (drawn ? Success : Failure) : BotResult(bot);
        });
    }

    private static BotPlayer? StartBot(CommandLine commandLine, Runtime runtime, ScriptedInput input) =>
        commandLine.Bot == null
            ? null
            : BotPlayer.Start(runtime, input, Console.Out, BotPatience, commandLine.Bot switch
            {
                CommandLine.WarehouseBot => bot => WarehouseBot.Play(bot, commandLine.OrderCount),
                CommandLine.StoryBot => bot => StoryBot.Play(bot, commandLine.Stages),
                _ => bot => TaxiBot.Play(bot, commandLine.RideCount),
            });

    /// <summary>The run's end for a bot: its own verdict, or a line saying it was cut short.</summary>
    private static int BotResult(BotPlayer bot)
    {
        if (!bot.IsDone)
            Console.Out.WriteLine("bot: gave up: the run ended before the bot was done");
        return bot.Succeeded ? Success : Failure;
    }

    /// <summary>
    /// Loads the game's records, registers its scenes and loads the asked one, else the first.
    /// Returns the exit code when start-up cannot go on.
    /// </summary>
    private static int? StartScene(Runtime runtime, CommandLine commandLine)
    {
        try
        {
            GameStartup.Prepare(runtime);
        }
        catch (ContentException problem)
        {
            runtime.Log.Error($"The game's content is broken: {problem.Message}");
            return Failure;
        }
        if (PrepareStory(runtime, commandLine) is { } refused)
            return refused;
        var name = commandLine.Scene;
        if (name == null)
        {
            runtime.Scenes.LoadNow(runtime.Scenes.Registered.First().Name);
            return null;
        }
        if (!runtime.Scenes.IsRegistered(name))
        {
            var known = string.Join(", ", runtime.Scenes.Registered.Select(scene => scene.Name));
            Console.Error.WriteLine($"curbside: there is no scene named '{name}'; the scenes are: {known}.");
            return BadCommandLine;
        }
        runtime.Scenes.LoadNow(name);
        return null;
    }

    /// <summary>
    /// The saved story before the first scene: moved to the stage --start-stage names, or, for the
    /// warehouse bot on a story that has not opened the job yet, to the story's end.
    /// </summary>
    private static int? PrepareStory(Runtime runtime, CommandLine commandLine)
    {
        if (commandLine.StartStage is { } stage)
        {
            if (StoryStart.At(runtime, stage))
                return null;
            var known = string.Join(", ", StoryStart.StageChain(runtime.Scenes.Persistent.GetRequiredService<StoryContent>()).Select(each => $"'{each.Id}'"));
            Console.Error.WriteLine($"curbside: the story has no stage named '{stage}'; its stages are: {known}.");
            return BadCommandLine;
        }
        if (commandLine.Bot == CommandLine.WarehouseBot)
            WarehouseBot.OpenTheJob(runtime, Console.Out);
        return null;
    }

    /// <summary>A failure escaping the loop ends the run with a logged error instead of a crash dump.</summary>
    private static int Guard(Runtime runtime, Func<int> run)
    {
        try
        {
            return run();
        }
        catch (Exception exception)
        {
            runtime.Log.Error($"The game stopped: {exception}");
            return Failure;
        }
    }
}
