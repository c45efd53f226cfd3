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
    /// <summary>
    /// The advert on screen, if any. The network opens each one as a root of the persistent scene,
    /// so only those roots are looked at: this runs every frame, and a search of the whole City
    /// took longer than the rest of the frame.
    /// </summary>
    public static HouseAdView? Showing(Runtime runtime)
    {
        var roots = runtime.Scenes.Persistent.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].ActiveInHierarchy && roots[i].GetComponent<HouseAdView>() is { } advert)
                return advert;
        return null;
    }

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
