/*
 * Drives UiButton with scripted mouse and finger input and checks clicks, visual states and what
 * UiEventSystem reports about pointers. Tests build a small scene, script the input on the host,
 * run frames so that the UI handles it, and then read the results. A press and its release are put
 * in separate frames where the state between them matters. The Drag helper does this for the
 * press-and-slide cases and is shared with the scroll list tests.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Raylib_cs;

namespace Curbside.Engine.Tests.UI;

public sealed class UiButtonTests
{
    /// <summary>
    /// Middle of the button that most tests place at (100, 100) with size 200 x 50: 100 + 200 / 2 =
    /// 200 and 100 + 50 / 2 = 125.
    /// </summary>
    private static readonly Vector2 Centre = new(200f, 125f);
    /// <summary>
    /// Outside that button, and also outside the 400 x 400 dialog of the higher canvas case.
    /// </summary>
    private static readonly Vector2 Away = new(600f, 600f);

    [Theory]
    [InlineData("click on it", 1)]
    [InlineData("click on its icon", 1)]
    [InlineData("tap it", 1)]
    [InlineData("click with the mouse as a finger", 1)]
    [InlineData("click beside it", 0)]
    [InlineData("click where a later sibling covers it", 0)]
    [InlineData("click where a higher canvas covers it", 0)]
    [InlineData("click it while not interactable", 0)]
    [InlineData("click it with the button switched off", 0)]
    [InlineData("click it while its object is inactive", 0)]
    [InlineData("press on it, release away", 0)]
    [InlineData("press away, release on it", 0)]
    [InlineData("put a finger on it and slide away", 0)]
    [InlineData("cancel a touch on it", 0)]
    public void Click_counts_only_press_and_release_on_the_same_visible_button(string how, int expectedClicks)
    {
        // The case name steers the test twice: its wording adds a cover to the scene, and the
        // switch below picks the input. Names without a case of their own fall to the default, a
        // plain click on the centre, so a misspelt name would silently test that.
        using var game = TestGame.Start();
        UiButton button = null!;
        var clicks = 0;
        game.LoadScene(_ =>
        {
            var canvas = UiTestScene.ScreenCanvas();
            button = UiTestScene.Button(canvas.SceneObject, "Button", 100f, 100f, 200f, 50f);
            button.OnClick += () => clicks++;
            // Positions are relative to the button, so the icon covers (190, 115) to (210, 135),
            // right under Centre. Clicks there meet a child image first and must still count for
            // the button.
            UiTestScene.Image(button.SceneObject, "Icon", 90f, 15f, 20f, 20f);
            // The cover spans (150, 90) to (250, 190) and so lies over Centre. It has to be
            // created after the button, because the later sibling is the one on top.
            if (how.Contains("later sibling"))
                UiTestScene.Image(canvas.SceneObject, "Cover", 150f, 90f, 100f, 100f);
            // Sort order 5 puts this canvas above the first one, which has 0, and its dialog
            // covers Centre.
            if (how.Contains("higher canvas"))
                UiTestScene.Image(UiTestScene.ScreenCanvas("Popup", sortOrder: 5).SceneObject, "Dialog", 0f, 0f, 400f, 400f);
        });
        var input = game.Host.Input;

        switch (how)
        {
            case "click beside it":
                input.Click(new Vector2(350f, 125f));
                break;
            case "tap it":
                input.Tap(Centre);
                break;
            case "click with the mouse as a finger":
                game.Runtime.Input.MouseIsFinger = true;
                input.Click(Centre);
                break;
            case "click it while not interactable":
                button.Interactable = false;
                input.Click(Centre);
                break;
            case "click it with the button switched off":
                button.Enabled = false;
                input.Click(Centre);
                break;
            case "click it while its object is inactive":
                button.SceneObject.SetActive(false);
                input.Click(Centre);
                break;
            case "press on it, release away":
                Drag(game, Centre, Away, finger: false);
                break;
            case "press away, release on it":
                Drag(game, Away, Centre, finger: false);
                break;
            case "put a finger on it and slide away":
                Drag(game, Centre, Away, finger: true);
                break;
            case "cancel a touch on it":
                input.FingerDown(0, Centre);
                // The touch needs a frame of its own to land on the button; cancelled before that,
                // it would not test a press being called off.
                game.RunFrames(1);
                input.CancelTouches();
                break;
            default:
                input.Click(Centre);
                break;
        }
        // Drag returns right after scripting the release, so the frames that handle it run here,
        // before the clicks are counted.
        game.RunFrames(4);

        Assert.Equal(expectedClicks, clicks);
    }

    [Fact]
    public void Fingers_press_buttons_each_on_their_own()
    {
        using var game = TestGame.Start();
        var clicks = new List<string>();
        game.LoadScene(_ =>
        {
            var canvas = UiTestScene.ScreenCanvas().SceneObject;
            UiTestScene.Button(canvas, "Left", 0f, 0f, 100f, 100f).OnClick += () => clicks.Add("Left");
            UiTestScene.Button(canvas, "Right", 200f, 0f, 100f, 100f).OnClick += () => clicks.Add("Right");
        });
        var input = game.Host.Input;

        input.FingerDown(1, new Vector2(50f, 50f));
        input.FingerDown(2, new Vector2(250f, 50f));
        game.RunFrames(1);
        // The finger that came down last lifts first, while the other still holds its button. Only
        // "Right" may click now, which shows that each press is tracked by finger id.
        input.FingerUp(2);
        game.RunFrames(1);
        Assert.Equal(["Right"], clicks);
        input.FingerUp(1);
        game.RunFrames(1);

        Assert.Equal(["Right", "Left"], clicks);
    }

    [Fact]
    public void Scene_load_takes_the_old_scenes_ui_away()
    {
        using var game = TestGame.Start();
        var clicks = 0;
        game.LoadScene(_ => UiTestScene.Button(UiTestScene.ScreenCanvas().SceneObject, "Button", 100f, 100f, 200f, 50f).OnClick += () => clicks++);
        game.RunFrames(1);

        // The new scene is empty, so a click on the old button's place can only count if something
        // of the old scene was left behind.
        game.LoadScene(_ => { }, "Next");
        game.Host.Input.Click(Centre);
        game.RunFrames(3);

        Assert.Equal(0, clicks);
        // The canvas list is checked too, since a canvas that stayed registered without reacting
        // would pass the click count alone.
        Assert.Empty(UiEventSystem.Of(game.Runtime).Canvases);
        Assert.False(UiEventSystem.Of(game.Runtime).IsPointerOverUi(UiPointer.MouseId));
    }

    [Fact]
    public void States_follow_hover_and_press_and_tint_the_image()
    {
        using var game = TestGame.Start();
        UiButton button = null!;
        game.LoadScene(_ => button = UiTestScene.Button(UiTestScene.ScreenCanvas().SceneObject, "Button", 100f, 100f, 200f, 50f));
        var input = game.Host.Input;
        var image = button.GetComponent<UiImage>()!;

        input.MousePosition = Centre;
        // Hover and press show up in the state and the tint after one frame with the new input.
        game.RunFrames(1);
        Assert.Equal(UiButtonState.Highlighted, button.State);
        Assert.Equal(button.HighlightedColor, image.Tint);

        input.HoldMouse();
        game.RunFrames(1);
        Assert.Equal(UiButtonState.Pressed, button.State);
        Assert.Equal(button.PressedColor, image.Tint);

        input.ReleaseMouse();
        // The mouse leaves in the same frame as the release, so the button goes straight from
        // Pressed to Normal and is not highlighted in between.
        input.MousePosition = Away;
        game.RunFrames(1);
        Assert.Equal(UiButtonState.Normal, button.State);

        button.Interactable = false;
        // No frame runs here: switching Interactable off must show in the state and the tint at
        // once.
        Assert.Equal(UiButtonState.Disabled, button.State);
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void Is_pointer_over_ui_tells_game_code_which_pointers_are_on_the_ui()
    {
        using var game = TestGame.Start();
        game.LoadScene(_ => UiTestScene.Button(UiTestScene.ScreenCanvas().SceneObject, "Button", 100f, 100f, 200f, 50f));
        var input = game.Host.Input;
        var events = UiEventSystem.Of(game.Runtime);

        input.MousePosition = Centre;
        // The mouse and a finger are placed on opposite sides, so an answer given for the wrong
        // pointer would fail. The second half swaps the sides with a new finger, while finger 3
        // stays down.
        input.FingerDown(3, Away);
        game.RunFrames(1);
        Assert.True(events.IsPointerOverUi(UiPointer.MouseId));
        Assert.False(events.IsPointerOverUi(3));

        input.MousePosition = Away;
        input.FingerDown(4, Centre);
        game.RunFrames(1);
        Assert.False(events.IsPointerOverUi(UiPointer.MouseId));
        Assert.True(events.IsPointerOverUi(4));

        // A finger that pressed the button stays on the UI while it slides off.
        input.FingerMove(4, Away);
        game.RunFrames(1);
        Assert.True(events.IsPointerOverUi(4));
    }

    [Fact]
    public void Click_handler_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var game = TestGame.Start();
        UiButton button = null!;
        game.LoadScene(_ => button = UiTestScene.Button(UiTestScene.ScreenCanvas().SceneObject, "Button", 100f, 100f, 200f, 50f));
        // The exception must not escape from RunFrames, or the test itself would fail there.
        button.OnClick += () => throw new InvalidOperationException("broken handler");

        game.Host.Input.Click(Centre);
        game.RunFrames(3);

        Assert.Contains(game.Runtime.Log.Problems, line => line.Contains("broken handler"));
        // The press has to be cleared even though the handler threw, or the button would stay
        // stuck down.
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Presses at one point, slides to another and lets go, with one frame after the press and one
    /// after the move so that the UI sees each step. No frame runs after the release: the caller
    /// must run at least one before it checks the outcome.
    /// </summary>
    internal static void Drag(TestGame game, Vector2 from, Vector2 to, bool finger)
    {
        var input = game.Host.Input;
        if (finger)
            input.FingerDown(0, from);
        else
        {
            input.MousePosition = from;
            input.HoldMouse(MouseButton.Left);
        }
        game.RunFrames(1);
        if (finger)
            input.FingerMove(0, to);
        else
            input.MousePosition = to;
        game.RunFrames(1);
        if (finger)
            input.FingerUp(0);
        else
            input.ReleaseMouse(MouseButton.Left);
    }
}
