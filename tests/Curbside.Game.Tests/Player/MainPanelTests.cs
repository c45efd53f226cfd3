/*
 * Exercises the driving HUD in a loaded City, from getting in to resetting a stranded car. Each
 * test starts its own PlayerCity, puts the player where it needs them, then acts through clicks on
 * real button positions, key presses or direct calls. Simulated time has to run between an action
 * and its check, because doors swing, the view flies and cars settle over many frames. The HUD is
 * reached through the UiManager singleton, so a city must be started before it is read.
 */
using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.UI;
using Curbside.Game.UI.Map;
using Curbside.Game.World.Plan;
using Curbside.Game.World.Roads;
using Raylib_cs;

namespace Curbside.Game.Tests.Player;

public sealed class MainPanelTests
{
    /// <summary>
    /// Looked up afresh on each read, so it follows the city of the running test; read before
    /// PlayerCity.Start it has no panel to return.
    /// </summary>
    private static MainPanel Hud => UiManager.Instance!.MainPanel!;

    /// <summary>
    /// Clicks the middle of the button's screen rectangle, so the button must be laid out and
    /// reachable at that moment. The two frames let the click take effect before the caller checks
    /// anything.
    /// </summary>
    private static void Press(PlayerCity city, UiButton button)
    {
        city.Game.Host.Input.Click(button.Rect.ScreenBounds.Center);
        city.Game.RunFrames(2);
    }

    [Fact]
    public void The_hud_follows_the_player_in_and_out_and_the_exit_button_gets_them_out()
    {
        using var city = PlayerCity.Start();
        Assert.True(Hud.FpsPanel!.ActiveInHierarchy);
        Assert.False(Hud.CarPanel!.ActiveInHierarchy);

        city.Interaction.DriverDoorInteractable!.Interact();
        city.RunSeconds(1f);
        // With instant false the view flies into the seat. Both panels are off during the flight,
        // and the 2.2 s below outlast it.
        city.Player.EnterCar(city.Car, instant: false, ignoreCarId: false);
        Assert.False(Hud.FpsPanel.ActiveInHierarchy);
        Assert.False(Hud.CarPanel.ActiveInHierarchy, "the driving controls wait for the seat");
        city.RunSeconds(2.2f);
        Assert.True(Hud.CarPanel.ActiveInHierarchy);
        Assert.False(city.Interaction.DriverDoorInteractable.IsOpened, "the door the player got in by is shut behind them");
        Assert.True(Hud.DriverLookControl!.ActiveSelf);
        Assert.True(Hud.ExitCarButton!.SceneObject.ActiveInHierarchy);

        // T moves the view outside: the car panel stays up and only the look control is swapped.
        city.Game.Host.Input.Press(KeyboardKey.T);
        city.Game.RunFrames(2);
        Assert.True(Hud.CarPanel.ActiveInHierarchy);
        Assert.True(Hud.ThirdPersonLookControl!.ActiveSelf);
        Assert.False(Hud.DriverLookControl.ActiveSelf);

        // The exit button hides the car panel straight away, but the player counts as out only
        // after the flight, hence the wait before the next checks.
        Press(city, Hud.ExitCarButton);
        Assert.False(Hud.CarPanel.ActiveInHierarchy);
        city.RunSeconds(2.2f);
        Assert.False(city.Player.IsPlayerInCar);
        Assert.Equal(GameCameraType.Fps, city.Cameras.State);
        Assert.True(Hud.FpsPanel.ActiveInHierarchy);
        Assert.False(Hud.ExitCarButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Close_all_shuts_the_cars_doors_and_reset_puts_it_back_on_its_wheels()
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        city.Player.EnterCarForced(car, ownCar: true);
        city.RunSeconds(1f);
        // The driver's door is appended so that the check covers it together with the other
        // opening parts.
        var doors = city.Interaction.OpeningParts.Append(city.Interaction.DriverDoorInteractable!).ToList();
        foreach (var door in doors)
            door.Open(true);
        city.RunSeconds(1f);

        Press(city, Hud.CloseAllButton!);
        city.RunSeconds(1.5f);
        Assert.All(doors, door => Assert.False(door.IsOpened, door.Transform.Owner.Name));

        // Half a turn about Z puts the car on its roof, and the metre of lift keeps the body out
        // of the ground as it turns. The second that follows lets it drop.
        car.SetPositionAndRotation(car.Transform.Position + Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        city.RunSeconds(1f);
        Press(city, Hud.RespawnCarButton!);
        city.RunSeconds(2f);
        // Up.Y is the cosine of the tilt, so 0.95 allows about 18° of lean; a car still on its
        // roof would give about -1.
        Assert.True(car.Transform.Up.Y > 0.95f, car.Transform.Up.ToString());
    }

    [Theory]
    [InlineData(6f, 0f)]
    [InlineData(9f, 150f)]
    [InlineData(-5f, 80f)]
    public void Reset_sets_a_car_stranded_beside_the_road_down_on_the_nearest_lane_facing_along_it(float sideways, float yawDegrees)
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        city.Player.EnterCarForced(car, ownCar: true);
        city.RunSeconds(1f);
        var plan = city.Scene.GetService<CityPlan>()!;
        var start = car.Transform.Position;
        // Forward crossed with up points to the car's right, so 6 and 9 strand it on the right and
        // -5 on the left. The yaw in the rows is a world angle, not one relative to the car's
        // first heading.
        var across = Vector3.Cross(car.Transform.Forward, Vector3.UnitY);
        var stranded = start + across * sideways + Vector3.UnitY * 0.5f;
        car.SetPositionAndRotation(stranded, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        city.RunSeconds(1f);

        Press(city, Hud.RespawnCarButton!);
        city.RunSeconds(2f);

        var position = car.Transform.Position;
        // The lane is looked up from where the car landed, and the distance ignores height, so the
        // check asks whether the car sits on a lane line, not which lane was chosen.
        var lane = RoadGraph.Of(city.Scene).NearestLanePoint(position);
        Assert.Equal(Surface.Road, plan.SurfaceAt(new Vector2(position.X, position.Z)));
        Assert.True(Vector2.Distance(new Vector2(position.X, position.Z), new Vector2(lane.X, lane.Z)) < 0.6f, $"{position} is off the lane at {lane}");
        var forward = car.Transform.Forward;
        // The lanes here run along X or Z, so one component above 0.99 means within about 8° of
        // the lane's axis. Either way along it passes; the route test below checks the sense.
        Assert.True(MathF.Abs(forward.X) > 0.99f || MathF.Abs(forward.Z) > 0.99f, $"faces {forward}, across the lane");
        Assert.True(car.Transform.Up.Y > 0.98f);
        Assert.InRange(car.PackageCar.SpeedKmh, 0f, 1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reset_faces_the_car_the_way_its_route_leads(bool waypointAhead)
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        city.Player.EnterCarForced(car, ownCar: true);
        city.RunSeconds(1f);
        var graph = RoadGraph.Of(city.Scene);
        // The heading picks the side: the car's own forward finds the lane running its way, the
        // negated one finds the opposite lane. Both must exist, or the test stops here.
        var lane = graph.NearestLane(car.Transform.Position, car.Transform.Forward, 100f)!.Value;
        var oncoming = graph.NearestLane(car.Transform.Position, -car.Transform.Forward, 100f)!.Value;
        // A waypoint on the kerb of either side, 60 m the way that side's traffic runs.
        var goal = waypointAhead ? lane : oncoming;
        MapTargets.Of(city.Scene).SetWaypoint(goal.Point + goal.Direction * 60f);
        // Zero yaw faces -Z, hence the two minus signs. For a lane along +X, Atan2(-1, 0) is -90°,
        // which turns -Z onto +X. The extra 0.3 rad, about 17°, sets the car down askew. It is
        // placed on its own lane in both rows, so the oncoming case needs a turn right round.
        var yaw = MathF.Atan2(-lane.Direction.X, -lane.Direction.Z);
        car.SetPositionAndRotation(lane.Point + Vector3.UnitY, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw + 0.3f));
        city.RunSeconds(1f);

        Press(city, Hud.RespawnCarButton!);
        city.RunSeconds(1f);

        // The dot product of two unit directions is the cosine between them: above 0.95 is within
        // about 18°, while facing against the route gives about -1.
        var along = Vector3.Dot(car.Transform.Forward, goal.Direction);
        Assert.True(along > 0.95f, $"faces {car.Transform.Forward}, the route sets off along {goal.Direction}");
    }

    [Fact]
    public void The_menu_and_the_main_panel_take_turns()
    {
        using var city = PlayerCity.Start();

        // The panel can still be read while it is switched off, which lets the same reference be
        // checked on both sides of the swap.
        UiManager.Instance!.ShowMenuPanel();
        Assert.False(Hud.SceneObject.ActiveSelf);
        UiManager.Instance.ShowMainPanel();

        Assert.True(Hud.SceneObject.ActiveSelf);
        Assert.False(UiManager.Instance.LoadingPanel!.ActiveSelf);
    }
}
