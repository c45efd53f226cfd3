/*
 * Checks that UiSlider turns a pointer position into a value, keeps it in range and reports only
 * real changes. The drag test runs once with the mouse and once with a finger; Press, Move and
 * Release hide the difference and only script the input, so the test runs a frame after each step.
 * The other test sets Value directly and needs no frames.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public sealed class UiSliderTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Drag_sets_the_value_under_the_pointer_in_whole_numbers(bool finger)
    {
        using var game = TestGame.Start();
        UiSlider slider = null!;
        UiRect fill = null!;
        var reported = new List<float>();
        game.LoadScene(_ =>
        {
            var track = UiTestScene.Image(UiTestScene.ScreenCanvas().SceneObject, "Slider", 100f, 300f, 400f, 20f);
            fill = new SceneObject("Fill", track.SceneObject).AddComponent<UiRect>();
            slider = track.SceneObject.AddComponent<UiSlider>();
            slider.MaxValue = 10f;
            slider.WholeNumbers = true;
            slider.FillRect = fill;
            slider.OnValueChanged += reported.Add;
        });
        var input = game.Host.Input;

        // Press at 30 % of the track, drag to 49 % (rounds to 5), then far past its right end.
        Press(input, new Vector2(220f, 310f), finger);
        game.RunFrames(1);
        Assert.Equal(3f, slider.Value);
        Move(input, new Vector2(296f, 312f), finger);
        game.RunFrames(1);
        Assert.Equal(5f, slider.Value);
        // The fill follows the rounded value, not the pointer: 5 of 10 gives half of the 400 wide
        // track.
        Assert.Equal(new UiBounds(100f, 300f, 200f, 20f), fill.Bounds);
        // This point is below the track as well as past its end. The pointer that pressed the
        // slider keeps control of it, and the value stops at 10.
        Move(input, new Vector2(900f, 400f), finger);
        game.RunFrames(1);
        Release(input, finger);
        game.RunFrames(2);

        Assert.Equal(10f, slider.Value);
        // Each value is reported once; the release and the frames after it add nothing.
        Assert.Equal([3f, 5f, 10f], reported);
    }

    [Fact]
    public void Value_is_clamped_and_only_reported_when_it_changes()
    {
        using var game = TestGame.Start();
        UiSlider slider = null!;
        game.LoadScene(_ => slider = UiTestScene.Box(UiTestScene.ScreenCanvas().SceneObject, "Slider", 0f, 0f, 100f, 10f).AddComponent<UiSlider>());
        slider.MinValue = -1f;
        var changes = 0;
        slider.OnValueChanged += _ => changes++;

        // 5 is cut to the maximum of 1, which is the first change. Setting 1 then changes nothing,
        // and -3 is cut to -1, the second change.
        slider.Value = 5f;
        slider.Value = 1f;
        slider.Value = -3f;

        Assert.Equal(-1f, slider.Value);
        Assert.Equal(0f, slider.NormalizedValue);
        Assert.Equal(2, changes);
    }

    /// <summary>
    /// Uses finger id 1; Move and Release must name the same id to continue this touch.
    /// </summary>
    private static void Press(Curbside.Engine.Input.ScriptedInput input, Vector2 at, bool finger)
    {
        if (finger)
            input.FingerDown(1, at);
        else
        {
            input.MousePosition = at;
            input.HoldMouse();
        }
    }

    private static void Move(Curbside.Engine.Input.ScriptedInput input, Vector2 to, bool finger)
    {
        if (finger)
            input.FingerMove(1, to);
        else
            input.MousePosition = to;
    }

    private static void Release(Curbside.Engine.Input.ScriptedInput input, bool finger)
    {
        if (finger)
            input.FingerUp(1);
        else
            input.ReleaseMouse();
    }
}
