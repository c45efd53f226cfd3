using Curbside.Engine.Core;
using Curbside.Engine.Storage;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story;

/// <summary>
/// What the story keeps in the preference store: the current stage and which quests are done.
/// Every write is saved at once. One per scene, over the runtime's store.
/// </summary>
public sealed class StoryProgress(PreferenceStore store) : IQuestRequirements
{
    public const string StageIdKey = "StageId";
    public const string QuestCompletePrefix = "IsQuestComplete_v2_";

    /// <summary>The stage a new player starts with.</summary>
    public const string FirstStageId = "cutscene_Appearance";

    public static StoryProgress Of(Scene scene)
    {
        if (scene.GetService<StoryProgress>() is { } progress)
            return progress;
        var created = new StoryProgress(scene.Runtime.Preferences);
        scene.AddService(created);
        scene.AddService<IQuestRequirements>(created);
        return created;
    }

    /// <summary>The saved current stage; a fresh install is at the first one.</summary>
    public string StageId => store.GetString(StageIdKey, FirstStageId);

    public void SetCurrentStageId(string id)
    {
        store.SetString(StageIdKey, id);
        store.Save();
    }

    public bool CheckActiveStage(string id) => string.Equals(StageId, id, StringComparison.Ordinal);

    /// <summary>Only 1 counts as done; any other number is a quest still to do.</summary>
    public bool IsQuestComplete(string id) => store.GetInt(QuestCompletePrefix + id, 0) == 1;

    public void SetQuestComplete(string id, bool isComplete)
    {
        store.SetInt(QuestCompletePrefix + id, isComplete ? 1 : 0);
        store.Save();
    }

    public bool CheckRequirement(QuestRequirement requirement) => requirement.RequirementType switch
    {
        QuestRequirementType.Quest_v2 => IsQuestComplete(requirement.Id),
        QuestRequirementType.StoryStage => CheckActiveStage(requirement.Id),
        _ => false,
    };

    /// <summary>True when every requirement holds; stops at the first that fails.</summary>
    public bool CheckRequirements(IReadOnlyList<QuestRequirement> requirements)
    {
        foreach (var requirement in requirements)
            if (!CheckRequirement(requirement))
                return false;
        return true;
    }

    public bool IsMet(QuestRequirement requirement) => CheckRequirement(requirement);
}
