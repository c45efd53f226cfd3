using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Player.Interaction;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot on foot: takes the cursor with a click on the view, turns with the mouse and walks
/// with W to a spot, and faces an interaction point's button and clicks it where it shows.
/// </summary>
public static class BotWalking
{
    /// <summary>How near a spot counts as there.</summary>
    public const float StandDistance = 0.6f;

    private const float WalkAngle = 35f;
    private const float FacedAngle = 4f;

    /// <summary>Walks to <paramref name="spot"/>; the watch sees the distance left shrink.</summary>
    public static IEnumerable<object?> To(BotPlayer bot, FirstPersonCharacter walker, Vector3 spot, float within = StandDistance)
    {
        foreach (var step in TakeCursor(bot))
            yield return step;
        var hands = bot.Hands;
        while (BotHands.FlatDistance(walker.Transform.Position, spot) > within)
        {
            if (!hands.State.CursorLocked)
            {
                hands.Keys.Release(KeyboardKey.W);
                foreach (var step in TakeCursor(bot))
                    yield return step;
            }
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

    /// <summary>Walks to <paramref name="spot"/> as a step of its own, named for the progress watch.</summary>
    public static IEnumerable<object?> To(BotPlayer bot, FirstPersonCharacter walker, Vector3 spot, string doing)
    {
        bot.Begin(doing);
        return To(bot, walker, spot);
    }

    /// <summary>Walks through each spot in turn.</summary>
    public static IEnumerable<object?> Through(BotPlayer bot, FirstPersonCharacter walker, IEnumerable<Vector3> spots)
    {
        foreach (var spot in spots)
        {
            foreach (var step in To(bot, walker, spot))
                yield return step;
        }
    }

    /// <summary>
    /// A click on the view takes the cursor, so the mouse turns the view. It goes low on the
    /// screen, on the ground before the feet, where no world button stands to be pressed by it.
    /// </summary>
    public static IEnumerable<object?> TakeCursor(BotPlayer bot)
    {
        var input = bot.Hands.State;
        while (!input.CursorLocked)
        {
            var empty = new Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.85f);
            foreach (var step in bot.Hands.Click(empty))
                yield return step;
        }
    }

    /// <summary>Turns until <paramref name="target"/> is straight ahead, the eyes level.</summary>
    public static IEnumerable<object?> Face(BotPlayer bot, FirstPersonCharacter walker, Vector3 target)
    {
        foreach (var step in TakeCursor(bot))
            yield return step;
        float Facing() => BotHands.YawTowards(walker.Transform.Position, target);
        while (MathF.Abs(BotHands.Wrap(Facing() - walker.Look.Yaw)) > FacedAngle || MathF.Abs(walker.Look.Pitch) > FacedAngle)
        {
            bot.Hands.TurnTowards(walker.Look.Yaw, Facing(), walker.Look.Sensitivity);
            bot.Hands.TiltTowards(walker.Look.Pitch, 0f, walker.Look.Sensitivity);
            yield return null;
        }
        // The mouse's last moves still ease into the view for a few frames.
        for (var settle = 0; settle < 6; settle++)
            yield return null;
    }

    /// <summary>Turns to face the point's button while the cursor is held, then clicks the button where it shows on the screen.</summary>
    public static IEnumerable<object?> ClickPoint(BotPlayer bot, FirstPersonCharacter walker, VisualInteractable point)
    {
        var ui = point.Ui ?? throw new BotFailedException($"the point '{point.Name}' has no button");
        foreach (var step in Face(bot, walker, ui.Transform.Position))
            yield return step;
        while (!ui.IsShown)
            yield return null;
        var button = ui.SceneObject.GetComponentInChildren<UiButton>(includeInactive: true)
            ?? throw new BotFailedException($"the point '{point.Name}' has no button");
        foreach (var step in bot.Hands.Click(button.Rect.ScreenBounds.Center))
            yield return step;
    }
}
