using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Player;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Bots;

/// <summary>The bot getting out of its car: brakes to a stop, then R (again if the exit did not start) and the flight out of the seat.</summary>
public static class CarLeaving
{
    private const float SettleSeconds = 1f;
    private const float RetrySeconds = 3f;

    public static IEnumerable<object?> GetOut(BotPlayer bot, VehicleController car, string doing)
    {
        var player = PlayerController.Instance ?? throw new BotFailedException($"{doing}: there is no player to get out of the car");
        bot.Begin($"{doing}: getting out of the car");
        for (var still = 0f; still < SettleSeconds; still += bot.Runtime.Clock.UnscaledDeltaTime)
        {
            RoadDrive.Brake(bot, car);
            yield return null;
        }
        RoadDrive.Hold(bot);
        while (player.IsPlayerInCar)
        {
            bot.Hands.Keys.Press(KeyboardKey.R);
            yield return null;
            bot.Hands.Driving.Apply(default);
            for (var wait = 0f; wait < RetrySeconds && player.IsPlayerInCar; wait += bot.Runtime.Clock.UnscaledDeltaTime)
                yield return null;
        }
        while (CamerasManager.Instance?.State != GameCameraType.Fps || player.FpsPlayer is not { IsActiveAndEnabled: true })
            yield return null;
    }
}
