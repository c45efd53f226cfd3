using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Platform.Ads;

namespace Curbside.Game.Bots;

/// <summary>
/// An advert over the game is dealt with as a player deals with it: stop the car (the road
/// cannot be seen), wait out the countdown, then click the close button. A rewarded advert is
/// one the bot asked for: it is watched to its end, which closes it, since its close button,
/// there from the start, forfeits the reward.
/// </summary>
public static class AdvertCloser
{
    public static HouseAdView? Showing(Runtime runtime) =>
        runtime.Scenes.Persistent.Find<HouseAdView>() ?? runtime.Scenes.Active.Find<HouseAdView>();

    public static IEnumerable<object?> Close(BotPlayer bot, HouseAdView advert)
    {
        while (advert.IsAlive)
        {
            if (GameManager.Instance?.ActiveCar is { CanControl: true } car)
                RoadDrive.Brake(bot, car);
            if (advert.Type != AdType.Rewarded && advert.CloseButton.SceneObject.ActiveInHierarchy)
            {
                foreach (var step in bot.Hands.Click(advert.CloseButton.Rect.ScreenBounds.Center))
                    yield return step;
            }
            yield return null;
        }
    }
}
