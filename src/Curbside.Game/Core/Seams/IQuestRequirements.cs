using Curbside.Game.Core.Data;

namespace Curbside.Game.Core.Seams;

/// <summary>
/// Tells whether a quest requirement is met. The story's stages will fill it as a scene service;
/// until then a requirement counts as met, with one warning.
/// </summary>
public interface IQuestRequirements
{
    bool IsMet(QuestRequirement requirement);
}
