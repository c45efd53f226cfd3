using Curbside.Engine.Core;
using Curbside.Game.Content.Story;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Story;
using Curbside.Game.Story.Data;

namespace Curbside.Game.Bots;

/// <summary>
/// The warehouse autopilot, start to end as a player plays it: from the menu into the City, on
/// foot into the start car, then the asked number of deliveries.
/// </summary>
public static class WarehouseBot
{
    /// <summary>
    /// The story opens the job. On a save whose story has not opened it yet (a fresh data folder),
    /// the bot plays as a player who has finished the story: before the City loads, the saved story
    /// moves to its ending stage, as --start-stage does, and a line says so.
    /// </summary>
    public static void OpenTheJob(Runtime runtime, TextWriter output)
    {
        if (runtime.Scenes.Persistent.GetService<StoryContent>() is not { } story
            || story.WorkRequirement(SideJob.Warehouse) is not { } requirement
            || new StoryProgress(runtime.Preferences).CheckRequirement(requirement))
            return;
        var ending = StoryStart.StageChain(story)[^1].Id;
        StoryStart.At(runtime, ending);
        output.WriteLine($"bot: the story of this data folder has not opened the warehouse job yet: starting at its ending stage '{ending}', as --start-stage does");
    }

    public static IEnumerable<object?> Play(BotPlayer bot, int orders)
    {
        foreach (var step in GameEntry.EnterCity(bot))
            yield return step;
        foreach (var step in CarBoarding.Board(bot))
            yield return step;
        var car = GameManager.Instance?.ActiveCar ?? throw new BotFailedException("the player sits in no car to drive");
        foreach (var step in WarehouseDeliveries.Deliver(bot, car, orders))
            yield return step;
    }
}
