using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Player.Interaction;

namespace Curbside.Game.Tests.Player.Interaction;

public sealed class VisualInteractableTests
{
    private static readonly Vector3 InFront = new(0f, -1.5f, -4f);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AClickOnTheButtonRaisesTheEventOnceUnlessThePointIsDisabled(bool disabled, int expected)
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
    public void ShowTogglesTheButtonAndTheAdditionalViews()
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
    public void AButtonShownForTheFirstTimeLaterStillReachesItsPoint()
    {
        using var game = TestGame.Start();
        VisualInteractable point = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            point = InteractionScene.AddPoint(InFront);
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
    public void AfterACameraSwitchTheButtonIsClickedWhereTheNewCameraShowsIt()
    {
        using var game = TestGame.Start();
        VisualInteractable point = null!;
        Camera second = null!;
        game.LoadScene(_ =>
        {
            InteractionScene.AddCamera(Vector3.Zero);
            point = InteractionScene.AddPoint(InFront);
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
        Assert.True(Vector2.Distance(firstSpot, secondSpot) > 100f);
        InteractionScene.ClickButton(game, point);

        Assert.Equal(1, uses);
    }
}
