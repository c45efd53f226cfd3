/*
 * Checks which mouse presses and touches reach a world button through MyRaycaster. Start builds a
 * scene with a camera at the origin, one interaction point and an optional wall, and the tests
 * count the point's InteractionEvent after a click, a dragged press or a touch.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Tests.Player.Interaction;

public sealed class MyRaycasterTests
{
    private static TestGame Start(Vector3 pointAt, out VisualInteractable point, Vector3? wallAt = null, bool touch = false)
    {
        var game = TestGame.Start();
        game.Runtime.Input.MouseIsFinger = touch;
        VisualInteractable made = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            made = InteractionScene.AddPoint(pointAt);
            if (wallAt is { } at)
            {
                var wall = new SceneObject("Wall");
                wall.Transform.Position = at;
                // Six units wide and high, so it covers the straight line from the camera to the
                // button.
                wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 6f, 0.2f);
            }
        });
        game.RunFrames(2);
        point = made;
        return game;
    }

    /// <summary>
    /// The button sits 1.5 above its point, level with the camera, so the line of sight runs along
    /// -Z. A point at -8 is in reach and one at -11 is not; a wall at -4 blocks the first, while
    /// one at -6 stands behind a point at -4.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3?, int> Reach => new()
    {
        { "near", new Vector3(0f, -1.5f, -8f), null, 1 },
        { "beyond ten units", new Vector3(0f, -1.5f, -11f), null, 0 },
        { "behind a wall", new Vector3(0f, -1.5f, -8f), new Vector3(0f, 0f, -4f), 0 },
        { "in front of a wall", new Vector3(0f, -1.5f, -4f), new Vector3(0f, 0f, -6f), 1 },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_click_reaches_a_button_within_ten_units_with_nothing_in_between(string name, Vector3 pointAt, Vector3? wallAt, int expected)
    {
        using var game = Start(pointAt, out var point, wallAt);
        var uses = 0;
        point.InteractionEvent += () => uses++;

        InteractionScene.ClickButton(game, point);

        Assert.True(expected == uses, name);
    }

    /// <summary>
    /// Holding still for 2 s remains a click and so does a 10-pixel drift, while 100 pixels cancels
    /// it even though the release is back on the button.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 1)]
    [InlineData(100f, 0.3f, 0)]
    [InlineData(10f, 0.5f, 1)]
    public void A_press_dragged_away_stops_being_a_click_even_when_released_on_the_button(float dragPixels, float seconds, int expected)
    {
        using var game = Start(new Vector3(0f, -1.5f, -4f), out var point);
        var uses = 0;
        point.InteractionEvent += () => uses++;
        var spot = InteractionScene.ScreenSpot(point);
        var mouse = game.Host.Input;

        mouse.MousePosition = spot;
        mouse.HoldMouse();
        game.RunFrames();
        mouse.MousePosition = spot + new Vector2(dragPixels, 0f);
        game.Host.RunSeconds(seconds);
        mouse.MousePosition = spot;
        game.RunFrames();
        mouse.ReleaseMouse();
        game.RunFrames(2);

        Assert.Equal(expected, uses);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_tap_clicks_but_a_touch_that_moved_does_not(bool moved, int expected)
    {
        using var game = Start(new Vector3(0f, -1.5f, -4f), out var point, touch: true);
        var uses = 0;
        point.InteractionEvent += () => uses++;
        var spot = InteractionScene.ScreenSpot(point);
        var fingers = game.Host.Input;

        fingers.FingerDown(3, spot);
        game.RunFrames();
        if (moved)
        {
            // Two pixels are enough to spoil a tap, though a mouse press forgives ten; the finger
            // returns to the spot so that the release position cannot be the reason.
            fingers.FingerMove(3, spot + new Vector2(2f, 0f));
            game.RunFrames();
            fingers.FingerMove(3, spot);
            game.RunFrames();
        }
        fingers.FingerUp(3);
        game.RunFrames(2);

        Assert.Equal(expected, uses);
    }
}
