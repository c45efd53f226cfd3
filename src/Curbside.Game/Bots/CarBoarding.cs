using System.Numerics;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot getting into its car: walks to the spot beside the driver's door, opens the door
/// with its button if it is shut, uses the enter point and waits for the flight into the seat.
/// </summary>
public static class CarBoarding
{
    /// <summary>How far out from the driver's exit point the bot stands: near enough for the buttons, far enough to see them whole.</summary>
    private const float StepBack = 1.5f;

    public static IEnumerable<object?> Board(BotPlayer bot)
    {
        var player = PlayerController.Instance ?? throw new BotFailedException("there is no player in the scene to walk");
        var car = GameManager.Instance?.ActiveCar?.GetComponent<MyCarController>() ?? throw new BotFailedException("there is no start car to get into");
        if (player.IsPlayerInCar)
            yield break;
        var interaction = car.InteractionHandler ?? throw new BotFailedException($"the car '{car.Name}' has no door to open");
        var walker = player.FpsPlayer ?? throw new BotFailedException("the player has no walking body");

        foreach (var step in BotWalking.To(bot, walker, StandingSpot(car, interaction), "walking to the car"))
            yield return step;

        var door = interaction.DriverDoorInteractable as RotateInteractable ?? throw new BotFailedException($"the car '{car.Name}' has no driver's door");
        bot.Begin("opening the driver's door");
        while (!door.IsOpened)
        {
            foreach (var step in BotWalking.ClickPoint(bot, walker, door))
                yield return step;
            for (var wait = 0f; wait < 1f && !door.IsOpened; wait += bot.Runtime.Clock.UnscaledDeltaTime)
                yield return null;
        }

        var enter = interaction.EnterInteractable as VisualInteractable ?? throw new BotFailedException($"the car '{car.Name}' has no enter point");
        bot.Begin("getting into the car");
        while (!player.IsPlayerInCar)
        {
            foreach (var step in BotWalking.ClickPoint(bot, walker, enter))
                yield return step;
        }
        bot.Begin("flying into the driver's seat");
        while (!car.PackageCar.CanControl)
            yield return null;
    }

    private static Vector3 StandingSpot(MyCarController car, CarInteractionHandler interaction)
    {
        var centre = car.Transform.Position;
        var exit = interaction.ExitPlayerPoint?.Transform.Position ?? centre + car.Transform.Right * -2f;
        var outward = (exit - centre) with { Y = 0f };
        return outward.LengthSquared() > 1e-4f ? exit + Vector3.Normalize(outward) * StepBack : exit;
    }
}
