/*
 * Checks how UiRect works out its bounds from anchors, pivot, position and size, and how a larger
 * screen scales them. Bounds are read straight after the scene is built or a property is changed,
 * so they must be current without waiting for a frame. The last test makes its own host, because
 * it needs a screen of another size, and follows the scaling through to a click.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public sealed class UiRectTests
{
    // The parent panel covers (100, 50) to (500, 250) on a 1280 x 720 screen canvas.
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 50f, 400f, 200f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, 110f, 55f, 380f, 190f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 50f, 30f, 110f, 70f, 50f, 30f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 50f, 30f, 440f, 210f, 50f, 30f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 40f, 250f, 130f, 100f, 40f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 40f, 100f, 55f, 400f, 40f)]
    [InlineData(0.25f, 0f, 0.75f, 1f, 0.5f, 0.5f, 10f, 0f, 0f, 0f, 210f, 50f, 200f, 200f)]
    public void Bounds_follow_anchors_pivot_position_and_size(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY,
        float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using var game = TestGame.Start();
        UiRect rect = null!;
        game.LoadScene(_ =>
        {
            var panel = UiTestScene.Box(UiTestScene.ScreenCanvas().SceneObject, "Panel", 100f, 50f, 400f, 200f);
            rect = new SceneObject("Child", panel).AddComponent<UiRect>();
            rect.AnchorMin = new Vector2(minX, minY);
            rect.AnchorMax = new Vector2(maxX, maxY);
            rect.Pivot = new Vector2(pivotX, pivotY);
            rect.AnchoredPosition = new Vector2(posX, posY);
            rect.SizeDelta = new Vector2(sizeX, sizeY);
        });

        // The anchors pick a region of the parent, SizeDelta is added to the region's size, and
        // the pivot is the point of the child that AnchoredPosition moves. In the last case the
        // anchors 0.25 to 0.75 give x 200 to 400, and the shift of 10 makes it start at 210 with
        // width 200. In the fourth the pivot is the far corner, at (490, 240), so a 50 x 30 child
        // starts at (440, 210).
        Assert.Equal(new UiBounds(x, y, width, height), rect.Bounds);
    }

    [Fact]
    public void Bounds_follow_changes_in_the_same_frame()
    {
        using var game = TestGame.Start();
        UiRect panel = null!, child = null!;
        game.LoadScene(_ =>
        {
            panel = UiTestScene.Box(UiTestScene.ScreenCanvas().SceneObject, "Panel", 100f, 50f, 400f, 200f).GetComponent<UiRect>()!;
            child = new SceneObject("Child", panel.SceneObject).AddComponent<UiRect>().Stretch(10f, 10f, 10f, 10f);
        });
        game.RunFrames(1);
        Assert.Equal(new UiBounds(110f, 60f, 380f, 180f), child.Bounds);

        // Only the parent moves, and no frame runs before the child is read. Its margins of 10
        // stay, so it lands at (10, 10) with the same size.
        panel.AnchoredPosition = new Vector2(0f, 0f);

        Assert.Equal(new UiBounds(10f, 10f, 380f, 180f), child.Bounds);
    }

    [Fact]
    public void Reference_scaling_grows_the_ui_with_the_screen_for_drawing_and_clicks()
    {
        // A folder with a fresh name keeps data saved by other runs out of this one.
        var folder = Path.Combine(Path.GetTempPath(), "curbside-tests", Guid.NewGuid().ToString("N"));
        using var host = new HeadlessHost(new RuntimeOptions { DataFolder = folder, ScreenWidth = 2560, ScreenHeight = 1440, EchoLogToConsole = false });
        host.Runtime.Scenes.Register("Big", 0, _ => { });
        host.Runtime.Scenes.LoadNow("Big");
        var canvas = UiTestScene.ScreenCanvas();
        var button = UiTestScene.Button(canvas.SceneObject, "Button", 100f, 100f, 200f, 50f);
        var clicks = 0;
        button.OnClick += () => clicks++;

        // The canvas keeps 1280 x 720 units on a 2560 x 1440 screen, so one unit is two pixels and
        // the button at (100, 100) appears at (200, 200), twice as large.
        Assert.Equal(new UiBounds(0f, 0f, 1280f, 720f), canvas.Bounds);
        Assert.Equal(new UiBounds(200f, 200f, 400f, 100f), button.Rect.ScreenBounds);

        // This pixel lies in the scaled button, (200, 200) to (600, 300), but outside its unscaled
        // rectangle, (100, 100) to (300, 150). A hit test that forgot the scale would miss.
        host.Input.Click(new Vector2(550f, 280f));
        host.RunFrames(3);
        Assert.Equal(1, clicks);
    }
}
