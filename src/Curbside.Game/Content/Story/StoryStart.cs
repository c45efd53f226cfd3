using Curbside.Engine.Core;
using Curbside.Game.Content.Tutorial;
using Curbside.Game.Core.Data;
using Curbside.Game.Story;
using Curbside.Game.Story.Data;
using Curbside.Game.Story.Tutorial;

namespace Curbside.Game.Content.Story;

/// <summary>
/// A developer's start at any stage of the story: the saved progress becomes that of a player who
/// has just reached it. The story's quests of earlier stages are done and those of that stage and
/// later ones are not; the tutorial is done once the story is past the stage that waits for it.
/// Street quests, money and cars are left as they are. Runs before the game scene loads.
/// </summary>
public static class StoryStart
{
    /// <summary>Moves the saved story to the stage; false when the story has no stage of that id.</summary>
    public static bool At(Runtime runtime, string stageId)
    {
        var services = runtime.Scenes.Persistent;
        var story = services.GetRequiredService<StoryContent>();
        var chain = StageChain(story);
        var index = chain.FindIndex(stage => stage.Id == stageId);
        if (index < 0)
            return false;
        var progress = new StoryProgress(runtime.Preferences);
        var quests = services.GetRequiredService<GameContent>().Quests_v2;
        foreach (var (quest, stage) in QuestStages(story, quests))
        {
            var at = chain.FindIndex(each => each.Id == stage);
            if (at >= 0)
                progress.SetQuestComplete(quest, at < index);
        }
        var tutorialStage = chain.FindIndex(stage => stage.Steps.Any(step => step.CompleteEvent?.Id == TutorialBuilder.StoryEventId));
        if (tutorialStage >= 0 && services.GetService<TutorialPlan>() is { } tutorial)
            SavedFlag.Set(runtime.Preferences, TutorialManager.CompleteKeyPrefix + tutorial.Info.Id, tutorialStage < index);
        progress.SetCurrentStageId(stageId);
        return true;
    }

    /// <summary>The stages in play order, from the first; a successor met twice ends the chain.</summary>
    public static List<StoryStageInfo> StageChain(StoryContent story)
    {
        var chain = new List<StoryStageInfo>();
        for (var stage = story.Stages.Find(StoryProgress.FirstStageId); stage != null && !chain.Contains(stage); stage = stage.Next == null ? null : story.Stages.Find(stage.Next))
            chain.Add(stage);
        return chain;
    }

    /// <summary>
    /// Every quest the story's sequences play, with the stage it belongs to: the stage its
    /// requirements wait for, directly or through the quest it follows. Quests that wait for no
    /// stage are left out: the story does not decide when they are played.
    /// </summary>
    public static IEnumerable<(string Quest, string Stage)> QuestStages(StoryContent story, ContentTable<Quest_v2SO> quests)
    {
        foreach (var plan in story.Sequences.All.SelectMany(sequence => sequence.Quests))
            if (StageOf(plan.Quest, quests, []) is { } stage)
                yield return (plan.Quest.Id, stage);
    }

    private static string? StageOf(Quest_v2SO quest, ContentTable<Quest_v2SO> quests, HashSet<string> seen)
    {
        if (!seen.Add(quest.Id))
            return null;
        foreach (var requirement in quest.QuestRequirements)
        {
            var stage = requirement.RequirementType switch
            {
                QuestRequirementType.StoryStage => requirement.Id,
                QuestRequirementType.Quest_v2 when quests.Find(requirement.Id) is { } earlier => StageOf(earlier, quests, seen),
                _ => null,
            };
            if (stage != null)
                return stage;
        }
        return null;
    }
}
