using Curbside.Game.Core.Data;

namespace Curbside.Game.Core.Seams;

/// <summary>Tells whether a quest requirement is met; the story registers it as a scene service.</summary>
public interface IQuestRequirements
{
    bool IsMet(QuestRequirement requirement);
}
