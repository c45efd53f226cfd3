using Curbside.Engine.Core;
using Curbside.Engine.Input;

namespace Curbside.Game.Bots;

/// <summary>
/// Runs a bot's script one step a frame, after the game's own frame work, so what it presses is
/// read at the start of the next frame like a player's input. Ends when the script ends, or
/// fails when a step gives up or nothing moves on for the watch's patience.
/// </summary>
public sealed class BotPlayer : IFrameService
{
    private readonly IEnumerator<object?> _steps;
    private IEnumerator<object?>? _interruption;

    private BotPlayer(Runtime runtime, ScriptedInput input, TextWriter output, float patience, Func<BotPlayer, IEnumerable<object?>> script)
    {
        Runtime = runtime;
        Hands = new BotHands(input, runtime.Input);
        Output = output;
        Progress = new ProgressWatch(patience);
        _steps = script(this).GetEnumerator();
    }

    public Runtime Runtime { get; }

    public BotHands Hands { get; }

    /// <summary>Where the bot writes its report lines.</summary>
    public TextWriter Output { get; }

    public ProgressWatch Progress { get; }

    /// <summary>Seconds of game time the bot has played, time scale aside.</summary>
    public float Seconds { get; private set; }

    public bool IsDone { get; private set; }

    public bool Succeeded { get; private set; }

    /// <summary>Why the bot gave up, when it did.</summary>
    public string? Failure { get; private set; }

    /// <summary>Starts the script on the runtime's frames.</summary>
    public static BotPlayer Start(Runtime runtime, ScriptedInput input, TextWriter output, float patience, Func<BotPlayer, IEnumerable<object?>> script)
    {
        var bot = new BotPlayer(runtime, input, output, patience, script);
        runtime.FrameServices.Add(bot);
        return bot;
    }

    /// <summary>Describes the bot's plight for the give-up line while the current step runs; a new step clears it.</summary>
    public Func<string>? Situation { get; set; }

    /// <summary>Marks the start of a step the progress watch judges.</summary>
    public void Begin(string doing)
    {
        Progress.Begin(doing, Seconds);
        Situation = null;
    }

    /// <summary>Marks a milestone the progress watch counts as progress even where steps repeat after it.</summary>
    public void Reached(string doing)
    {
        Progress.Reached(doing, Seconds);
        Situation = null;
    }

    public void Tick(GameClock clock)
    {
        if (IsDone)
            return;
        Seconds += clock.UnscaledDeltaTime;
        if (Progress.IsStuck(Seconds))
        {
            Stop($"stuck while {Progress.Doing}: no progress for {Idle()}{(Situation == null ? "" : $"; {Situation()}")}");
            return;
        }
        try
        {
            if (Interrupted())
                return;
            if (!_steps.MoveNext())
                Stop(null);
        }
        catch (BotFailedException failure)
        {
            Stop(failure.Message);
        }
    }

    /// <summary>How long nothing moved on, in game time, or in real time where the game clock stood still or crawled.</summary>
    private string Idle() =>
        Progress.SecondsIdle(Seconds) > Progress.Patience
            ? $"{Progress.SecondsIdle(Seconds):F0} s of game time"
            : $"{Progress.RealSecondsIdle():F0} s of real time ({Progress.SecondsIdle(Seconds):F0} s of game time)";

    /// <summary>An advert over the game comes first: the script waits until it is closed.</summary>
    private bool Interrupted()
    {
        if (_interruption == null && AdvertCloser.Showing(Runtime) is { } advert)
            _interruption = AdvertCloser.Close(this, advert).GetEnumerator();
        if (_interruption == null)
            return false;
        if (!_interruption.MoveNext())
            _interruption = null;
        return true;
    }

    private void Stop(string? failure)
    {
        IsDone = true;
        Succeeded = failure == null;
        Failure = failure;
        Hands.Keys.ReleaseAll();
        if (failure != null)
            Output.WriteLine($"bot: gave up {failure}");
    }
}
