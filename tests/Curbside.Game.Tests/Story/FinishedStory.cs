using Curbside.Engine.Core;
using Curbside.Game.Content.Story;
using Curbside.Game.Core.Data;
using Curbside.Game.Story;
using Curbside.Game.Story.Data;

namespace Curbside.Game.Tests.Story;

/// <summary>A returning player who has played the story to its end: the City is theirs to drive, every side job open.</summary>
internal static class FinishedStory
{
    /// <summary>
    /// Saves the story's last stage as the current one and its quests as done; call after the
    /// content is loaded. The tutorial is left to run, as a player who skipped past it sees it.
    /// </summary>
    public static void Save(Runtime runtime)
    {
        var story = runtime.Scenes.Persistent.GetRequiredService<StoryContent>();
        var progress = new StoryProgress(runtime.Preferences);
        foreach (var (quest, _) in StoryStart.QuestStages(story, runtime.Scenes.Persistent.GetRequiredService<GameContent>().Quests_v2))
            progress.SetQuestComplete(quest, true);
        progress.SetCurrentStageId(StoryStart.StageChain(story)[^1].Id);
    }
}
