using Curbside.Engine.Core;
using Curbside.Platform.Ads;

namespace Curbside.Game.Bots;

/// <summary>
/// An advert over the game is dealt with as a player deals with it: wait out its countdown,
/// then click its close button.
/// </summary>
public static class AdvertCloser
{
    public static HouseAdView? Showing(Runtime runtime) =>
        runtime.Scenes.Persistent.Find<HouseAdView>() ?? runtime.Scenes.Active.Find<HouseAdView>();

    public static IEnumerable<object?> Close(BotPlayer bot, HouseAdView advert)
    {
        bot.Hands.Driving.Release();
        while (advert.IsAlive)
        {
            if (advert.CloseButton.SceneObject.ActiveInHierarchy)
            {
                foreach (var step in bot.Hands.Click(advert.CloseButton.Rect.ScreenBounds.Center))
                    yield return step;
            }
            yield return null;
        }
    }
}
