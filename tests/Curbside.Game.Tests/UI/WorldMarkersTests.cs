/*
 * Places targets at known distances from the player or the camera, asks the markers controller for
 * markers, runs frames and then reads the visibility, label, scale and screen rectangle of the
 * marker. The controller is reached through the UI manager, so a PlayerCity has to be started
 * first. Showing a marker only registers it; the frames run afterwards bring its view up to date.
 * The label cache is tested on its own, without a city.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Content;
using Curbside.Game.Jobs.Taxi;
using Curbside.Game.Shop;
using Curbside.Game.Tests.Player;
using Curbside.Game.UI;
using Curbside.Game.UI.Markers;
using Curbside.Game.Story.Delivery;

namespace Curbside.Game.Tests.UI;

public sealed class WorldMarkersTests
{
    private static WorldMarkersController Markers => UiManager.Instance!.MainPanel!.MarkersController!;

    /// <summary>
    /// Single throws when a target has no active marker or more than one, so each lookup also
    /// checks that a target owns exactly one.
    /// </summary>
    private static WorldSpaceMarker MarkerOf(SceneObject target) => Markers.Markers.Single(marker => marker.IsActive && marker.Target == target);

    /// <summary>
    /// A target <paramref name="metres"/> from the player along the world X axis, towards the
    /// origin so the sum stays exact in floats and boundary distances come out exactly.
    /// </summary>
    private static SceneObject TargetAt(PlayerCity city, float metres)
    {
        var player = city.Player.PlayerTransform.Position;
        var target = new SceneObject("Target", scene: city.Scene);
        // The sign turns the offset towards X 0: a player at X 100 and 40 metres give a target at
        // X 60. At X 0 exactly the sign is 0 and the target would land on the player, so the start
        // has to lie off that line.
        target.Transform.Position = player + new Vector3(-MathF.Sign(player.X) * metres, 0f, 0f);
        return target;
    }

    [Fact]
    public void Showing_a_marker_twice_for_one_target_uses_one_marker_and_keeps_its_type_and_range()
    {
        using var city = PlayerCity.Start();
        // The taxi job's offer, the nearest delivery quest giver and the car shop's lot would be more markers on screen.
        TaxiManager.Instance!.SetActive(false);
        QuestManager.Instance!.SetActive(false);
        CarShop.Instance!.SetActive(false);
        var target = TargetAt(city, 40f);

        Markers.ShowMarker(target, WorldMarkerType.TaxiAvailable, 30f);
        // Differs from the first call in both type and range. A range of 0 means no limit, so had
        // it replaced the 30 m, the marker would be visible at 40 m.
        Markers.ShowMarker(target, WorldMarkerType.Warehouse, 0f);
        city.Game.RunFrames(1);

        var marker = MarkerOf(target);
        Assert.Equal(WorldMarkersView.Looks.Single(look => look.MarkerType == WorldMarkerType.TaxiAvailable).Color, marker.IconImage!.Color);
        Assert.False(marker.View!.ActiveSelf, "the 30 m range of the first call still holds at 40 m");

        Markers.HideMarker(target);
        // Looks at the whole pool, which is why the other sources of markers were switched off
        // above.
        Assert.DoesNotContain(Markers.Markers, m => m.IsActive);
    }

    /// <summary>
    /// The near limit of 5 m is included and the range is not: with a range of 30, 29.5 m shows and
    /// 30 m hides. Zero or a negative range sets no upper limit.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, true)]
    [InlineData(0f, 4.9f, false)]
    [InlineData(0f, 900f, true)]
    [InlineData(30f, 29.5f, true)]
    [InlineData(30f, 30f, false)]
    [InlineData(-1f, 300f, true)]
    public void A_marker_shows_from_5_m_to_below_its_range(float range, float metres, bool shown)
    {
        using var city = PlayerCity.Start();
        var target = TargetAt(city, metres);

        Markers.ShowMarker(target, WorldMarkerType.DefaultTarget, range);
        city.Game.RunFrames(2);

        Assert.Equal(shown, MarkerOf(target).View!.ActiveSelf);
    }

    /// <summary>
    /// A fraction lifts the label to the next metre, so 12.01 reads 13m, while an exact 12 stays
    /// 12m.
    /// </summary>
    [Theory]
    [InlineData(12f, "12m")]
    [InlineData(12.01f, "13m")]
    [InlineData(250f, "250m")]
    [InlineData(12000.5f, "12001m")]
    public void The_label_shows_whole_metres_rounded_up(float metres, string label)
    {
        using var city = PlayerCity.Start();
        var target = TargetAt(city, metres);

        Markers.ShowMarker(target, WorldMarkerType.DefaultTarget, 0f);
        city.Game.RunFrames(2);

        Assert.Equal(label, MarkerOf(target).DistanceText!.Text);
    }

    [Fact]
    public void A_distance_label_is_made_once_so_driving_back_and_forth_makes_no_new_strings()
    {
        var first = DistanceLabels.Of(250);

        Assert.Equal("250m", first);
        // Compares references, not text: an equal string built anew would fail. The next line does
        // the same for the last distance below the kept count.
        Assert.Same(first, DistanceLabels.Of(250));
        Assert.Same(DistanceLabels.Of(DistanceLabels.Kept - 1), DistanceLabels.Of(DistanceLabels.Kept - 1));
    }

    [Fact]
    public void A_marker_sits_on_its_target_and_stays_on_screen_against_the_left_and_bottom_edges_when_it_is_behind()
    {
        using var city = PlayerCity.Start();
        var eye = city.Cameras.ActiveCamera!.Transform;
        var ahead = new SceneObject("Ahead", scene: city.Scene);
        // Thirty metres along the view and five up, so the marker should be centred across the
        // screen but above its middle.
        ahead.Transform.Position = eye.Position + eye.Forward * 30f + eye.Up * 5f;
        var behind = new SceneObject("Behind", scene: city.Scene);
        behind.Transform.Position = eye.Position - eye.Forward * 30f;

        Markers.ShowMarker(ahead, WorldMarkerType.DefaultTarget, 0f);
        Markers.ShowMarker(behind, WorldMarkerType.Warehouse, 0f);
        city.Game.RunFrames(2);

        var canvas = MarkerOf(ahead).Rect.Canvas!.Bounds;
        var front = MarkerOf(ahead).Rect.Bounds;
        Assert.Equal(canvas.Width / 2f, front.Center.X, 1f);
        // Canvas Y grows downwards, so a smaller Y is higher on the screen.
        Assert.True(front.Center.Y < canvas.Height / 2f - 20f, "a target above the view centre sits above the screen centre");
        var back = MarkerOf(behind).Rect.Bounds;
        // The marker behind is pinned with its rectangle's left edge at 0 and its bottom edge at
        // the canvas height, so its full size stays inside the corner.
        Assert.Equal(0f, back.X, 0.01f);
        Assert.Equal(canvas.Height, back.Y + back.Height, 0.01f);
        Assert.Equal(WorldSpaceMarker.MinScale, MarkerOf(behind).Scale);
    }

    [Fact]
    public void Markers_grow_with_distance_to_full_size_at_405_m()
    {
        // The three distances cover the smallest size at 100 m, the growth at 305 m and the cap at
        // 600 m, where the scale must not go above 1.
        using var city = PlayerCity.Start();
        var near = TargetAt(city, 100f);
        var mid = TargetAt(city, 305f);
        var far = TargetAt(city, 600f);
        foreach (var target in new[] { near, mid, far })
            Markers.ShowMarker(target, WorldMarkerType.DefaultTarget, 0f);
        city.Game.RunFrames(2);

        Assert.Equal(0.5f, MarkerOf(near).Scale, 0.001f);
        Assert.Equal(0.75f, MarkerOf(mid).Scale, 0.001f);
        Assert.Equal(1f, MarkerOf(far).Scale, 0.001f);
        // Shows that the scale reaches the drawn rectangle: 1 against 0.5 makes it twice as wide.
        Assert.Equal(2f * MarkerOf(near).Rect.Bounds.Width, MarkerOf(far).Rect.Bounds.Width, 0.01f);
    }
}
