/*
 * Checks that a gauge needle turns in proportion to an amount and stops at its end angles when the
 * amount lies outside 0 to 1. The gauge is built by hand with end angles of 90 and -90 degrees and
 * starts hidden; SetAmount must show it, rotate the needle and move it along with its tip.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.UI.Widgets;

namespace Curbside.Game.Tests.UI;

public sealed class NeedleIndicatorTests
{
    /// <summary>
    /// An amount of 0.5 is halfway between 90 and -90, so the roll is 0 and the offset points up,
    /// at negative Y. 1.3 is held at -90 and -0.2 at 90.
    /// </summary>
    [Theory]
    [InlineData(1.3f, -90f, 1f, 0f)]
    [InlineData(-0.2f, 90f, -1f, 0f)]
    [InlineData(0.5f, 0f, 0f, -1f)]
    public void The_needle_turns_with_the_amount_and_holds_at_the_ends(float amount, float roll, float tipX, float tipY)
    {
        using var game = TestGame.Start();
        NeedleIndicator gauge = null!;
        game.LoadScene(_ =>
        {
            var canvas = UiFactory.ScreenCanvas("Canvas");
            var dial = UiFactory.Image(canvas.SceneObject, "Fuel gauge", Raylib_cs.Color.Black);
            gauge = dial.SceneObject.AddComponent<NeedleIndicator>();
            gauge.NeedleTransform = UiFactory.Image(dial.SceneObject, "Needle", Raylib_cs.Color.Red).Rect;
            gauge.MinAngle = new Vector3(0f, 0f, 90f);
            gauge.MaxAngle = new Vector3(0f, 0f, -90f);
            gauge.NeedleLength = 10f;
            gauge.Hide();
        });
        game.RunFrames(1);

        gauge.SetAmount(amount);

        Assert.True(gauge.SceneObject.ActiveSelf);
        var needle = gauge.NeedleTransform!;
        // The rotations are compared by the angle between them, because a quaternion and its
        // negation describe the same turn.
        Assert.True(MathUtil.AngleBetween(MathUtil.FromEulerDegrees(new Vector3(0f, 0f, roll)), needle.Transform.LocalRotation) < 0.1f);
        // The expected offset is the unit direction times the needle length of 10.
        Assert.Equal(tipX * 10f, needle.AnchoredPosition.X, 0.01f);
        Assert.Equal(tipY * 10f, needle.AnchoredPosition.Y, 0.01f);
    }
}
