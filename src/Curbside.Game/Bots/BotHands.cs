using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Game.World.Driving;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Bots;

/// <summary>
/// The bot's hands on the keyboard and mouse: everything it does goes through the scripted
/// input the game reads like a player's devices.
/// </summary>
public sealed class BotHands
{
    /// <summary>Degrees the view turns per pixel of mouse movement at look sensitivity 1: the input's mouse scale times the look's degrees per unit.</summary>
    private const float DegreesPerPixel = 0.2f;

    private const float LargestMouseStep = 60f;

    public BotHands(ScriptedInput keys, InputState state)
    {
        Keys = keys;
        State = state;
        Driving = new KeyboardDriving(keys, state);
    }

    public ScriptedInput Keys { get; }

    public InputState State { get; }

    public KeyboardDriving Driving { get; }

    /// <summary>
    /// Clicks a point of the screen with a free cursor: a locked one would aim with the middle
    /// of the screen, so Left Alt frees it first. Takes a few frames.
    /// </summary>
    public IEnumerable<object?> Click(Vector2 screen)
    {
        if (State.CursorLocked)
        {
            Keys.Press(CursorLock.FreeKey);
            yield return null;
            yield return null;
        }
        Keys.Click(screen);
        yield return null;
        yield return null;
    }

    /// <summary>Moves the mouse a step towards the heading (degrees, counter-clockwise from -Z), as a player turns with a locked cursor.</summary>
    public void TurnTowards(float yaw, float targetYaw, float sensitivity)
    {
        var error = Wrap(targetYaw - yaw);
        // Moving the mouse right turns clockwise, so a counter-clockwise error wants it moved left.
        var pixels = Math.Clamp(-error / (DegreesPerPixel * MathF.Max(0.05f, sensitivity)) * 0.35f, -LargestMouseStep, LargestMouseStep);
        Keys.MousePosition += new Vector2(pixels, 0f);
    }

    /// <summary>Moves the mouse a step towards the pitch (degrees, up positive), as a player looks up or down with a locked cursor.</summary>
    public void TiltTowards(float pitch, float targetPitch, float sensitivity)
    {
        // Moving the mouse up on the screen looks up.
        var pixels = Math.Clamp(-(targetPitch - pitch) / (DegreesPerPixel * MathF.Max(0.05f, sensitivity)) * 0.35f, -LargestMouseStep, LargestMouseStep);
        Keys.MousePosition += new Vector2(0f, pixels);
    }

    /// <summary>An angle in degrees brought into [-180, 180).</summary>
    public static float Wrap(float degrees) => (degrees % 360f + 540f) % 360f - 180f;

    /// <summary>The heading (degrees, counter-clockwise from -Z) that looks from one point to another.</summary>
    public static float YawTowards(Vector3 from, Vector3 to) =>
        MathF.Atan2(-(to.X - from.X), -(to.Z - from.Z)) * MathUtil.Rad2Deg;

    /// <summary>Metres between two points seen from above, heights aside.</summary>
    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
