using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Player;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot from the start of the game to standing in the City: agrees to the consent panel when a
/// first start shows it over the menu or the City, presses Play on the menu and waits for the City to load.
/// </summary>
public static class GameEntry
{
    private const string PlayButtonName = "PlayButton";
    private const string ConsentPanelName = "PoliciesPanel";
    private const string ConsentButtonName = "ProceedButton";

    /// <summary>How long after the City is up the consent panel may still come.</summary>
    private const float ConsentWait = 1.5f;

    public static IEnumerable<object?> EnterCity(BotPlayer bot)
    {
        bot.Begin("starting the game");
        var runtime = bot.Runtime;
        while (PlayerController.Instance is not { IsAlive: true })
        {
            // A first start may ask for consent over the menu's buttons.
            if (Consent(runtime.Scenes.Active) is { } agree)
            {
                foreach (var step in bot.Hands.Click(agree.Rect.ScreenBounds.Center))
                    yield return step;
            }
            else if (runtime.Scenes.Active.FindByName(PlayButtonName) is { ActiveInHierarchy: true } play
                && play.GetComponent<UiButton>() is { } button)
            {
                foreach (var step in bot.Hands.Click(button.Rect.ScreenBounds.Center))
                    yield return step;
                for (var wait = 0; wait < 30; wait++)
                    yield return null;
            }
            yield return null;
        }
        bot.Begin("answering the consent panel");
        for (var waited = 0f; waited < ConsentWait; waited += runtime.Clock.UnscaledDeltaTime)
        {
            if (Consent(runtime.Scenes.Active) is { } proceed)
            {
                foreach (var step in bot.Hands.Click(proceed.Rect.ScreenBounds.Center))
                    yield return step;
                waited = 0f;
            }
            yield return null;
        }
    }

    private static UiButton? Consent(Scene scene) =>
        scene.FindByName(ConsentPanelName) is { ActiveInHierarchy: true } panel
            ? panel.GetComponentsInChildren<UiButton>().FirstOrDefault(button => button.Name == ConsentButtonName)
            : null;
}
