using Curbside.Game.Localisation;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Quests;

/// <summary>The HUD's task hint: what the running task asks of the player, blinking as it appears, and back after a job that wrote over it.</summary>
internal static class TaskHint
{
    public static void Show(string localizationKey) =>
        UiManager.Instance?.MainPanel?.TaskHints.ShowObjective(LocalizationManager.GetText(localizationKey));

    public static void Hide() => UiManager.Instance?.MainPanel?.TaskHints.HideObjective();
}
