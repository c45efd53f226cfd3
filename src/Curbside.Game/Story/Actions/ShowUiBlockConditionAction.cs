using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Story.Actions;

/// <summary>Shows its block only while a requirement is not met, such as a job the story has not opened yet; stopping hides it either way.</summary>
public sealed class ShowUiBlockConditionAction : ShowBlockUiAction
{
    public QuestRequirement? Condition { get; internal set; }

    public override void Play()
    {
        if (Condition == null || GameServices.Find<IQuestRequirements>(SceneObject.Scene)?.IsMet(Condition) != true)
            base.Play();
    }
}
