using Curbside.Game.Localisation;
using Curbside.Game.UI;

namespace Curbside.Game.Story.Quests;

/// <summary>The HUD's task hint: what the running task asks of the player, blinking as it appears.</summary>
internal static class TaskHint
{
    public static void Show(string localizationKey) =>
        UiManager.Instance?.MainPanel?.TaskHintBlock?.Show(LocalizationManager.GetText(localizationKey), blink: true);

    public static void Hide() => UiManager.Instance?.MainPanel?.TaskHintBlock?.Hide();
}
