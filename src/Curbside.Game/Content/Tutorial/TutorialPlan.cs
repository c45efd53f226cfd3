using Curbside.Game.Core.Data;

namespace Curbside.Game.Content.Tutorial;

/// <summary>A city's tutorial, checked at start-up; a persistent service.</summary>
public sealed record TutorialPlan(TutorialStepSO Info, int MoneyReward, QuestSO? LinkedQuest, IReadOnlyList<TutorialStepPlan> Steps)
{
    /// <summary>The guide value that leads to the player's own car.</summary>
    public const string PlayerCarGuide = "car";
}
