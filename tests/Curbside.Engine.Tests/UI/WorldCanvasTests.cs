/*
 * Checks that a button on a canvas standing in the 3D world is clicked where it appears on screen,
 * and only from the front. PinholeView stands in for the camera with simple arithmetic, and the
 * test uses the same projection to find the pixels to click.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public sealed class WorldCanvasTests
{
    /// <summary>A pinhole camera at the origin looking down -Z on a 1280 x 720 screen.</summary>
    private sealed class PinholeView : IViewProjection
    {
        private const float Focal = 600f;
        private static readonly Vector2 Middle = new(640f, 360f);

        public bool WorldToScreen(Vector3 world, out Vector2 screen)
        {
            // Screen y grows downwards, so world y is negated. The point (1, 0.5, -5) scales by
            // 600 / 5 = 120 and lands at (760, 300). For points level with or behind the camera
            // the result is false and the position means nothing.
            screen = Middle + new Vector2(world.X, -world.Y) * (Focal / -world.Z);
            return world.Z < 0f;
        }

        public Ray ScreenPointToRay(Vector2 screen)
        {
            // Undoes the projection above: the pixel's offset divided by the focal length is the
            // ray's slope at depth 1.
            var offset = (screen - Middle) / Focal;
            return new Ray(Vector3.Zero, Vector3.Normalize(new Vector3(offset.X, -offset.Y, -1f)));
        }
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(180f, false)] // seen from behind
    public void Button_OnAWorldCanvasIsClickedWhereItAppearsOnScreen(float yawDegrees, bool expectClick)
    {
        using var game = TestGame.Start();
        game.Runtime.View = new PinholeView();
        Canvas canvas = null!;
        var clicks = 0;
        game.LoadScene(_ =>
        {
            var sign = new SceneObject("Sign");
            sign.Transform.Position = new Vector3(1f, 0.5f, -5f);
            sign.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
            canvas = sign.AddComponent<Canvas>();
            canvas.Mode = CanvasMode.World;
            canvas.WorldSize = new Vector2(400f, 100f);
            canvas.PixelsPerMetre = 100f;
            // The right half of the 4 m x 1 m sign.
            UiTestScene.Button(sign, "Button", 200f, 0f, 200f, 100f).OnClick += () => clicks++;
        });
        game.RunFrames(1);
        // Canvas point (300, 50) is the middle of the button and (100, 50) lies in the empty left
        // half.
        var onScreen = new PinholeView().WorldToScreen(canvas.CanvasToWorld(new Vector2(300f, 50f)), out var target);
        var leftHalf = new PinholeView().WorldToScreen(canvas.CanvasToWorld(new Vector2(100f, 50f)), out var miss);

        // Both points are in front of the camera even when the sign is turned round, so only its
        // facing can stop the click.
        Assert.True(onScreen && leftHalf);
        Assert.Equal(expectClick, canvas.TryGetScreenFrame(out _, out _, out _));
        // The empty half is clicked first; if that counted, the total would be too high.
        game.Host.Input.Click(miss);
        game.RunFrames(3);
        game.Host.Input.Click(target);
        game.RunFrames(3);
        Assert.Equal(expectClick ? 1 : 0, clicks);
    }
}
