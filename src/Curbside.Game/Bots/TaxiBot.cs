using Curbside.Game.Core.Scenes;

namespace Curbside.Game.Bots;

/// <summary>
/// The taxi autopilot, start to end as a player plays it: from the menu into the City, on foot
/// into the start car, then the asked number of taxi rides.
/// </summary>
public static class TaxiBot
{
    public static IEnumerable<object?> Play(BotPlayer bot, int rides)
    {
        foreach (var step in GameEntry.EnterCity(bot))
            yield return step;
        foreach (var step in CarBoarding.Board(bot))
            yield return step;
        var car = GameManager.Instance?.ActiveCar ?? throw new BotFailedException("the player sits in no car to drive");
        foreach (var step in TaxiRides.Drive(bot, car, rides))
            yield return step;
    }
}
