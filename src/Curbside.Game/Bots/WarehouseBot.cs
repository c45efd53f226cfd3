using Curbside.Game.Core.Scenes;

namespace Curbside.Game.Bots;

/// <summary>
/// The warehouse autopilot, start to end as a player plays it: from the menu into the City, on
/// foot into the start car, then the asked number of deliveries.
/// </summary>
public static class WarehouseBot
{
    public static IEnumerable<object?> Play(BotPlayer bot, int orders)
    {
        foreach (var step in GameEntry.EnterCity(bot))
            yield return step;
        foreach (var step in CarBoarding.Board(bot))
            yield return step;
        var car = GameManager.Instance?.ActiveCar ?? throw new BotFailedException("the player sits in no car to drive");
        foreach (var step in WarehouseDeliveries.Deliver(bot, car, orders))
            yield return step;
    }
}
