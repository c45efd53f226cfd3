/*
 * Works the full map with simulated keys, clicks and drags and compares the result with the road
 * graph, the city plan and the map targets. The tests start a TaxiCity, open the map with its
 * toggle key and run frames so the input takes effect. ToLocal ties the two worlds together: it
 * turns a world position into an offset from the map's centre in canvas units, which the tests
 * scale to window pixels for the mouse or compare with the map's size.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Content.Tutorial;
using Curbside.Engine.Input;
using Curbside.Game.Tests.Jobs.Taxi;
using Curbside.Game.Story.Tutorial;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;
using Raylib_cs;

namespace Curbside.Game.Tests.UI.Map;

public sealed class FullMapTests
{
    [Fact]
    public void M_opens_the_map_paused_with_the_cursor_free_a_click_beside_a_road_sets_a_waypoint_on_its_nearest_lane_and_M_gives_both_back()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var input = taxi.City.Game.Runtime.Input;
        var clock = taxi.City.Game.Runtime.Clock;
        // Set by hand so that closing the map has a locked cursor to give back; with a free one
        // the check after closing would prove nothing.
        input.CursorLocked = true;
        var map = taxi.Hud.FullMap!;

        taxi.City.Game.Host.Input.Press(MapToggle.Key);
        taxi.RunFrames(2);
        Assert.True(map.IsOpen);
        Assert.False(input.CursorLocked);
        Assert.Equal(0f, clock.TimeScale);

        // A spot on a pavement a block or two away, off the carriageway.
        var plan = taxi.City.Scene.GetService<CityPlan>()!;
        var car = taxi.City.Car.Transform.Position;
        // The distance range keeps the spot clear of the car's own place on the map and near
        // enough to be in view when clicked.
        var pavement = plan.Pavements.First(strip => strip.Area.DistanceTo(new Vector2(car.X, car.Z)) is > 80f and < 200f);
        var spot = new Vector3(pavement.Area.Centre.X, 0f, pavement.Area.Centre.Y);
        // World position to offset from the map's centre, then to canvas position, then times the
        // canvas scale to the window pixels the mouse uses.
        var screen = (map.Rect.Bounds.Center + map.ToLocal(spot)) * map.Rect.Canvas!.ScaleFactor;
        taxi.City.Game.Host.Input.Click(screen);
        taxi.RunFrames(2);

        var waypoint = MapTargets.Of(taxi.City.Scene).Waypoint;
        Assert.NotNull(waypoint);
        var nearest = RoadGraph.Of(taxi.City.Scene).NearestLanePoint(spot);
        // The click fell on a pavement, so the waypoint must have been moved to the lane; the 2 m
        // allow for the click's rounding through the map's scale.
        Assert.True(Vector3.Distance(waypoint.Value, nearest) < 2f, $"waypoint {waypoint}, nearest lane point {nearest}");
        Assert.Equal(Surface.Road, plan.SurfaceAt(new Vector2(waypoint.Value.X, waypoint.Value.Z)));
        Assert.NotNull(map.IconLayer!.Find(MapIconKind.Waypoint));

        taxi.City.Game.Host.Input.Press(MapToggle.Key);
        taxi.RunFrames(2);
        Assert.False(map.IsOpen);
        Assert.True(input.CursorLocked);
        Assert.Equal(1f, clock.TimeScale);
        var route = MapTargets.Of(taxi.City.Scene).Route;

        // Escape over the map closes it, and does not open the pause screen under it.
        taxi.City.Game.Host.Input.Press(MapToggle.Key);
        taxi.RunFrames(2);
        taxi.City.Game.Host.Input.Press(KeyboardKey.Escape);
        taxi.RunFrames(2);
        Assert.False(map.IsOpen);
        Assert.False(UiManager.Instance!.IsPaused);
        Assert.True(Vector3.Distance(route[^1], waypoint.Value) < 1f, "the route leads to the waypoint");
    }

    [Fact]
    public void The_open_map_covers_the_tutorials_skip_button_and_a_click_there_does_not_reach_it()
    {
        using var taxi = TaxiCity.Start();
        taxi.RunSeconds(TutorialManager.StartDelay);
        var skip = taxi.City.Scene.FindByName(TutorialBuilder.SkipButtonName)!;
        Assert.True(skip.ActiveInHierarchy, "the tutorial shows its skip button");

        taxi.City.Game.Host.Input.Press(MapToggle.Key);
        taxi.RunFrames(2);
        var panel = taxi.Hud.FullMap!.Panel!;
        var under = taxi.Hud.SceneObject.Children;
        // Later siblings draw over earlier ones, so the map's branch must come after the skip
        // button's among the HUD's children.
        Assert.True(IndexUnder(under, panel) > IndexUnder(under, skip), "the map draws over the skip button");
        taxi.City.Game.Host.Input.Click(skip.GetComponent<UiRect>()!.ScreenBounds.Center);
        taxi.RunFrames(2);

        Assert.False(skip.FindChild(TutorialBuilder.SkipAskName)!.ActiveSelf, "the skip question opened under the map");
    }

    /// <summary>Where among the HUD's children <paramref name="item"/> or the child holding it is.</summary>
    private static int IndexUnder(IReadOnlyList<SceneObject> children, SceneObject item)
    {
        // Climbs until the item is itself one of the children: a button two levels down ends as
        // the child that holds it. An item outside the HUD climbs to its root and gives -1.
        while (item.Parent is { } parent && !children.Contains(item))
            item = parent;
        return children.ToList().IndexOf(item);
    }

    [Fact]
    public void Dragging_the_map_pans_it_without_setting_a_waypoint()
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var map = taxi.Hud.FullMap!;
        var host = taxi.City.Game.Host.Input;
        host.Press(MapToggle.Key);
        taxi.RunFrames(2);
        var player = taxi.City.Car.Transform.Position;
        var before = map.ToLocal(player);

        // Off the centre, where the player's own icon sits.
        var start = (map.Rect.Bounds.Center + new Vector2(-150f, 60f)) * map.Rect.Canvas!.ScaleFactor;
        host.MousePosition = start;
        host.HoldMouse();
        // The button goes down in a frame of its own, before any movement, so the drag has a fixed
        // starting point.
        taxi.RunFrames(1);
        for (var step = 1; step <= 10; step++)
        {
            // Ten steps of 12 pixels move the mouse 120 to the right in all, while the 30 down
            // come at once with the first step.
            host.MousePosition = start + new Vector2(12f * step, 30f);
            taxi.RunFrames(1);
        }
        host.ReleaseMouse();
        taxi.RunFrames(2);

        // ToLocal is in canvas units and the drag in window pixels, so the check asks for 40 units
        // and not for the exact distance.
        Assert.True(map.ToLocal(player).X > before.X + 40f, $"the map moved with the drag: {before} -> {map.ToLocal(player)}");
        Assert.Null(MapTargets.Of(taxi.City.Scene).Waypoint);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(215f)]
    public void The_map_opens_with_the_far_destination_in_view_and_an_arrow_the_way_the_car_faces(float yawDegrees)
    {
        using var taxi = TaxiCity.Start();
        taxi.SeatPlayer();
        var car = taxi.City.Car;
        car.SetPositionAndRotation(car.Transform.Position, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        // Snapped to a lane, so the destination is a place a route can lead to.
        var far = RoadGraph.Of(taxi.City.Scene).NearestLanePoint(car.Transform.Position + new Vector3(1400f, 0f, -1400f));
        MapTargets.Of(taxi.City.Scene).SetWaypoint(far);
        var map = taxi.Hud.FullMap!;

        taxi.City.Game.Host.Input.Press(MapToggle.Key);
        taxi.RunFrames(2);

        // Offsets are measured from the map's centre, so a point is in view when both parts are
        // smaller than half the size.
        var half = map.Rect.Bounds.Size * 0.5f;
        foreach (var point in new[] { car.Transform.Position, far })
        {
            var local = map.ToLocal(point);
            Assert.True(MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y, $"{point} shows at {local}, outside the map");
        }
        var arrow = map.HeadingArrow!;
        // The arrow's points lie round its own origin, and the one farthest from it is the tip.
        var tip = arrow.Points.MaxBy(point => point.Length());
        // The heading is found by mapping two world points 100 m apart, so it follows whatever way
        // round the map is drawn. A dot product above 0.98 allows about 11 degrees between it and
        // the tip.
        var facing = map.ToLocal(car.Transform.Position + car.Transform.Forward * 100f) - map.ToLocal(car.Transform.Position);
        Assert.True(Vector2.Dot(Vector2.Normalize(tip), Vector2.Normalize(facing)) > 0.98f, $"the arrow points {tip}, the car faces {facing} on the map");
    }
}
