using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Vehicles;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot on foot: takes the cursor with a click on the view, turns with the mouse and walks
/// with W to the spot beside the driver's door, faces the door's button and clicks it, then the
/// enter point's, and waits for the flight into the seat to end.
/// </summary>
public static class CarBoarding
{
    private const float StandDistance = 0.6f;

    /// <summary>How far out from the driver's exit point the bot stands: near enough for the buttons, far enough to see them whole.</summary>
    private const float StepBack = 1.5f;
    private const float WalkAngle = 35f;
    private const float FacedAngle = 4f;

    public static IEnumerable<object?> Board(BotPlayer bot)
    {
        var player = PlayerController.Instance ?? throw new BotFailedException("there is no player in the scene to walk");
        var car = GameManager.Instance?.ActiveCar?.GetComponent<MyCarController>() ?? throw new BotFailedException("there is no start car to get into");
        if (player.IsPlayerInCar)
            yield break;
        var interaction = car.InteractionHandler ?? throw new BotFailedException($"the car '{car.Name}' has no door to open");
        var walker = player.FpsPlayer ?? throw new BotFailedException("the player has no walking body");

        foreach (var step in WalkTo(bot, walker, StandingSpot(car, interaction), "walking to the car"))
            yield return step;

        var door = interaction.DriverDoorInteractable ?? throw new BotFailedException($"the car '{car.Name}' has no driver's door");
        bot.Begin("opening the driver's door");
        while (!door.IsOpened)
        {
            foreach (var step in ClickPoint(bot, walker, door))
                yield return step;
            for (var wait = 0f; wait < 1f && !door.IsOpened; wait += bot.Runtime.Clock.UnscaledDeltaTime)
                yield return null;
        }

        var enter = interaction.EnterInteractable ?? throw new BotFailedException($"the car '{car.Name}' has no enter point");
        bot.Begin("getting into the car");
        while (!player.IsPlayerInCar)
        {
            foreach (var step in ClickPoint(bot, walker, enter))
                yield return step;
        }
        bot.Begin("flying into the driver's seat");
        while (!car.PackageCar.CanControl)
            yield return null;
    }

    /// <summary>Takes the cursor, then turns with the mouse and walks with W until the walker stands on the spot.</summary>
    internal static IEnumerable<object?> WalkTo(BotPlayer bot, FirstPersonCharacter walker, Vector3 spot, string doing)
    {
        var hands = bot.Hands;
        bot.Begin(doing);
        foreach (var step in TakeCursor(bot))
            yield return step;
        while (BotHands.FlatDistance(walker.Transform.Position, spot) > StandDistance)
        {
            var to = BotHands.YawTowards(walker.Transform.Position, spot);
            hands.TurnTowards(walker.Look.Yaw, to, walker.Look.Sensitivity);
            if (MathF.Abs(BotHands.Wrap(to - walker.Look.Yaw)) < WalkAngle)
                hands.Keys.Hold(KeyboardKey.W);
            else
                hands.Keys.Release(KeyboardKey.W);
            bot.Progress.Observe(BotHands.FlatDistance(walker.Transform.Position, spot), bot.Seconds);
            yield return null;
        }
        hands.Keys.Release(KeyboardKey.W);
    }

    /// <summary>A click on an empty patch of the view takes the cursor, so the mouse turns the view.</summary>
    private static IEnumerable<object?> TakeCursor(BotPlayer bot)
    {
        var input = bot.Hands.State;
        while (!input.CursorLocked)
        {
            var empty = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.2f);
            foreach (var step in bot.Hands.Click(empty))
                yield return step;
        }
    }

    /// <summary>Turns to face the point's button while the cursor is held, then clicks the button where it shows on the screen.</summary>
    internal static IEnumerable<object?> ClickPoint(BotPlayer bot, FirstPersonCharacter walker, VisualInteractable point)
    {
        foreach (var step in TakeCursor(bot))
            yield return step;
        var ui = point.Ui ?? throw new BotFailedException($"the point '{point.Name}' has no button");
        float Facing() => BotHands.YawTowards(walker.Transform.Position, ui.Transform.Position);
        while (MathF.Abs(BotHands.Wrap(Facing() - walker.Look.Yaw)) > FacedAngle)
        {
            bot.Hands.TurnTowards(walker.Look.Yaw, Facing(), walker.Look.Sensitivity);
            yield return null;
        }
        // The mouse's last moves still ease into the view for a few frames.
        for (var settle = 0; settle < 6; settle++)
            yield return null;
        while (!ui.IsShown)
            yield return null;
        var button = ui.SceneObject.GetComponentInChildren<UiButton>(includeInactive: true)
            ?? throw new BotFailedException($"the point '{point.Name}' has no button");
        foreach (var step in bot.Hands.Click(button.Rect.ScreenBounds.Center))
            yield return step;
    }

    private static Vector3 StandingSpot(MyCarController car, CarInteractionHandler interaction)
    {
        var centre = car.Transform.Position;
        var exit = interaction.ExitPlayerPoint?.Transform.Position ?? centre + car.Transform.Right * -2f;
        var outward = (exit - centre) with { Y = 0f };
        return outward.LengthSquared() > 1e-4f ? exit + Vector3.Normalize(outward) * StepBack : exit;
    }
}
