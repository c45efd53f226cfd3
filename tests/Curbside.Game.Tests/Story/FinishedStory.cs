using Curbside.Engine.Core;
using Curbside.Game.Story;
using Curbside.Game.Story.Data;

namespace Curbside.Game.Tests.Story;

/// <summary>A returning player who has played the story to its end: the City is theirs to drive, every side job open.</summary>
internal static class FinishedStory
{
    /// <summary>Saves the story's last stage as the current one; call after the content is loaded.</summary>
    public static void Save(Runtime runtime)
    {
        var stages = runtime.Scenes.Persistent.GetRequiredService<StoryContent>().Stages;
        var stage = stages.Find(StoryProgress.FirstStageId)!;
        while (stage.Next != null)
            stage = stages.Find(stage.Next)!;
        new StoryProgress(runtime.Preferences).SetCurrentStageId(stage.Id);
    }
}
