/*
 * Checks how a VisualInteractable's button, marker and additional views follow Show and Disable,
 * and that clicks still arrive after late activation or a camera change. Each test builds its own
 * scene with a camera at the origin and one point, runs at least a frame so it starts, then
 * subscribes to InteractionEvent and clicks the screen spot where the button is drawn.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Tests.Player.Interaction;

public sealed class VisualInteractableTests
{
    /// <summary>
    /// InteractionScene puts the button 1.5 above the point and 0.5 nearer the camera, so from here
    /// it lands on the view axis at (0, 0, -3.5).
    /// </summary>
    private static readonly Vector3 InFront = new(0f, -1.5f, -4f);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_click_on_the_button_raises_the_event_once_unless_the_point_is_disabled(bool disabled, int expected)
    {
        using var game = TestGame.Start();
        VisualInteractable point = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            point = InteractionScene.AddPoint(InFront);
        });
        game.RunFrames(1);
        var uses = 0;
        point.InteractionEvent += () => uses++;

        point.Disable(disabled);
        InteractionScene.ClickButton(game, point);

        Assert.Equal(expected, uses);
        Assert.Equal(!disabled, point.View!.ActiveSelf);
        // Disabling hides the marker only: the button stays up while the player is near.
        Assert.True(point.Ui!.IsShown);
        Assert.Equal(InteractionLayers.Interactable, point.SceneObject.Layer);
        Assert.Equal(InteractionLayers.WorldUI, point.Ui.SceneObject.Layer);
    }

    [Fact]
    public void Show_toggles_the_button_and_the_additional_views()
    {
        using var game = TestGame.Start();
        VisualInteractable point = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            point = InteractionScene.AddPoint(InFront);
        });
        game.RunFrames(1);
        var uses = 0;
        point.InteractionEvent += () => uses++;
        // Taken while the button is visible and reused for both clicks, so Show is the one
        // difference between them.
        var spot = InteractionScene.ScreenSpot(point);

        point.Show(false);
        game.Host.Input.Click(spot);
        game.RunFrames(2);
        Assert.Equal(0, uses);
        Assert.False(point.Ui!.IsShown);
        Assert.False(point.AdditionalViews[0].ActiveSelf);

        point.Show(true);
        game.Host.Input.Click(spot);
        game.RunFrames(2);
        Assert.Equal(1, uses);
        Assert.True(point.AdditionalViews[0].ActiveSelf);
    }

    [Fact]
    public void A_button_shown_for_the_first_time_later_still_reaches_its_point()
    {
        using var game = TestGame.Start();
        VisualInteractable point = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            point = InteractionScene.AddPoint(InFront);
            // Switched off before the first frame, so the button's first activation comes from
            // Show(true) below.
            point.Ui!.SceneObject.SetActive(false);
        });
        game.RunFrames(3);
        var uses = 0;
        point.InteractionEvent += () => uses++;

        point.Show(true);
        game.RunFrames(1);
        InteractionScene.ClickButton(game, point);

        Assert.Equal(1, uses);
    }

    [Fact]
    public void After_a_camera_switch_the_button_is_clicked_where_the_new_camera_shows_it()
    {
        using var game = TestGame.Start();
        VisualInteractable point = null!;
        Camera second = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            point = InteractionScene.AddPoint(InFront);
            // Has no raycaster of its own; the one on the first camera's object must click through
            // this camera.
            second = InteractionScene.AddCamera(new Vector3(3f, 1f, 2f), picking: false);
            second.Enabled = false;
        });
        game.RunFrames(1);
        var uses = 0;
        point.InteractionEvent += () => uses++;
        var firstSpot = InteractionScene.ScreenSpot(point);

        second.Enabled = true;
        game.RunFrames(1);
        var secondSpot = InteractionScene.ScreenSpot(point);
        // Proves that the view really changed; with nearly equal spots, a click aimed by the old
        // camera could pass unnoticed.
        Assert.True(Vector2.Distance(firstSpot, secondSpot) > 100f);
        // ClickButton reads the spot anew, so the click goes where the second camera shows the
        // button.
        InteractionScene.ClickButton(game, point);

        Assert.Equal(1, uses);
    }
}
