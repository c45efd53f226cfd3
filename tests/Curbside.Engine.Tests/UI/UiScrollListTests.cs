/*
 * Checks UiScrollList: where its rows lie, which of them can be clicked, and how the wheel, a
 * finger drag and ScrollTo move them. Fixture builds a list of ten button rows, upright or
 * sideways, and records the index of each row clicked in Clicked. Expected rows follow from
 * (pointer - list start + offset) / 50, rounded down. Each test disposes its fixture, which ends
 * the game it started.
 */
using System.Numerics;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public sealed class UiScrollListTests
{
    // The list shows (100, 100) to (400, 300): four of its ten 50-unit rows at a time.
    private sealed class Fixture : IDisposable
    {
        /// <param name="horizontal">The rows are 50 units wide instead, side by side: six at a time.</param>
        public Fixture(bool horizontal = false)
        {
            Game.LoadScene(_ =>
            {
                List = UiTestScene.Image(UiTestScene.ScreenCanvas().SceneObject, "List", 100f, 100f, 300f, 200f).SceneObject.AddComponent<UiScrollList>();
                List.Horizontal = horizontal;
                for (var i = 0; i < 10; i++)
                {
                    // The handler needs its own copy: a for loop has one variable for all rounds,
                    // so handlers that captured i would all report 10.
                    var row = i;
                    // The size across the scroll direction is left at 0, as the list stretches its
                    // rows to its own extent: 300 wide when upright, 200 tall when sideways.
                    var button = horizontal
                        ? UiTestScene.Button(List.SceneObject, $"Row {i}", 0f, 0f, 50f, 0f)
                        : UiTestScene.Button(List.SceneObject, $"Row {i}", 0f, 0f, 0f, 50f);
                    button.OnClick += () => Clicked.Add(row);
                }
            });
            Game.RunFrames(1);
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the game is already there when
        /// the constructor loads the scene.
        /// </summary>
        public TestGame Game { get; } = TestGame.Start();
        public UiScrollList List { get; private set; } = null!;
        public List<int> Clicked { get; } = [];

        public void Dispose() => Game.Dispose();
    }

    [Theory]
    [InlineData(0f, 125f, 0)]
    [InlineData(0f, 275f, 3)]
    [InlineData(0f, 325f, -1)] // row 4 lies below the list, clipped
    [InlineData(0f, 75f, -1)]
    [InlineData(60f, 125f, 1)] // scrolled: row 1 now covers the top edge
    [InlineData(1000f, 275f, 9)] // clamped to the end
    public void Rows_AreHitOnlyInsideTheList(float offset, float y, int expectedRow)
    {
        using var fixture = new Fixture();
        // An offset of 1000 is cut to 10 x 50 - 200 = 300, so a click at y 275 meets row (275 -
        // 100 + 300) / 50 = 9.5, which is row 9.
        fixture.List.ScrollOffset = offset;

        fixture.Game.Host.Input.Click(new Vector2(250f, y));
        fixture.Game.RunFrames(3);

        Assert.Equal(expectedRow < 0 ? [] : [expectedRow], fixture.Clicked);
    }

    [Fact]
    public void Scroll_to_brings_a_row_to_the_top()
    {
        using var fixture = new Fixture();

        fixture.List.ScrollTo(4);

        // Row 4 starts at 4 x 50 = 200, which is below the limit of 300, so it can reach the top
        // edge.
        Assert.Equal(200f, fixture.List.ScrollOffset);
        Assert.Equal(new UiBounds(100f, 100f, 300f, 50f), fixture.List.SceneObject.Children[4].GetComponent<UiRect>()!.Bounds);
        Assert.Equal(300f, fixture.List.MaxOffset);
    }

    [Fact]
    public void Wheel_scrolls_the_list_under_the_mouse()
    {
        using var fixture = new Fixture();
        var input = fixture.Game.Host.Input;

        input.MousePosition = new Vector2(250f, 200f);
        // A negative wheel value scrolls towards the end, so the offset grows.
        input.MouseWheel = -2f;
        fixture.Game.RunFrames(1);
        Assert.Equal(2f * fixture.List.WheelStep, fixture.List.ScrollOffset);

        // The list ends at x 400. The wheel turns again with the mouse beside it, and the offset
        // must stay as it was.
        input.MousePosition = new Vector2(700f, 200f);
        input.MouseWheel = -2f;
        fixture.Game.RunFrames(1);
        Assert.Equal(2f * fixture.List.WheelStep, fixture.List.ScrollOffset);
    }

    [Fact]
    public void Finger_drag_scrolls_without_clicking_the_row_it_started_on()
    {
        using var fixture = new Fixture();

        // The content follows the finger 100 units up, so the release at y 180 is still over row
        // 3, where the press began. The click has to be dropped because of the drag, not because
        // the finger left the row.
        UiButtonTests.Drag(fixture.Game, new Vector2(250f, 280f), new Vector2(250f, 180f), finger: true);
        fixture.Game.RunFrames(2);

        Assert.Equal(100f, fixture.List.ScrollOffset);
        Assert.Empty(fixture.Clicked);
    }

    [Fact]
    public void A_horizontal_list_lays_its_rows_side_by_side_and_scrolls_sideways()
    {
        using var fixture = new Fixture(horizontal: true);

        fixture.List.ScrollTo(4);
        Assert.Equal(200f, fixture.List.ScrollOffset);
        Assert.Equal(new UiBounds(100f, 100f, 50f, 200f), fixture.List.SceneObject.Children[4].GetComponent<UiRect>()!.Bounds);
        // Ten rows of 50 less the 300 visible leave 200, so row 4 is at the left edge exactly when
        // the list is at its end.
        Assert.Equal(200f, fixture.List.MaxOffset);

        fixture.List.ScrollOffset = 0f;
        UiButtonTests.Drag(fixture.Game, new Vector2(380f, 200f), new Vector2(280f, 200f), finger: true);
        fixture.Game.RunFrames(2);
        Assert.Equal(100f, fixture.List.ScrollOffset);
        Assert.Empty(fixture.Clicked);

        // With the offset still at 100 from the drag, x 130 meets (130 - 100 + 100) / 50 = 2.6,
        // which is row 2.
        fixture.Game.Host.Input.Click(new Vector2(130f, 200f));
        fixture.Game.RunFrames(3);
        Assert.Equal([2], fixture.Clicked);
    }
}
