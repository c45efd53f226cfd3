using Curbside.Game.Core.Scenes;

namespace Curbside.Game.UI.Quests;

/// <summary>The tutorial's reward; it keeps the game paused, even against other pause switches, until OK.</summary>
public sealed class TutorialCompletePanel : RewardPanel
{
    protected override void OnFrame() => GameManager.Instance?.Pause(true);
}
