using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Player.Interaction;
using Curbside.Game.UI;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Tests.Player;

public sealed class WalkUpToTheCarTests
{
    private static Vector2 Spot(VisualInteractable point) =>
        point.Ui!.SceneObject.GetComponentInChildren<UiButton>(includeInactive: true)!.Rect.ScreenBounds.Center;

    /// <summary>Puts the walking player some metres out from a point on the car's side, facing across the car.</summary>
    private static void StandBeside(PlayerCity city, Vector3 point, float metres)
    {
        var car = city.Car.Transform;
        var outwards = Vector3.Dot(point - car.Position, car.Right) > 0f ? car.Right : -car.Right;
        var stand = point + outwards * metres;
        city.Player.TeleportPlayer(stand with { Y = city.Player.PlayerTransform.Position.Y }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(outwards.X, outwards.Z)));
        city.Game.RunFrames(3);
    }

    private static void Click(PlayerCity city, VisualInteractable point, bool touch)
    {
        var input = city.Game.Host.Input;
        if (touch)
            input.Tap(Spot(point));
        else
        {
            // A free cursor clicks where it points; a locked one would aim with the middle of the screen.
            input.Press(CursorLock.FreeKey);
            city.Game.RunFrames(2);
            input.Click(Spot(point));
        }
        city.Game.RunFrames(3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_car_buttons_come_up_near_the_car_and_clicking_door_then_enter_point_seats_the_player(bool touch)
    {
        using var city = PlayerCity.Start(touch);
        var door = city.DriverDoor;
        var enter = city.EnterPoint;
        var stand = city.Player.PlayerTransform.Position;
        var facing = city.Player.PlayerTransform.Rotation;
        Assert.True(door.Ui!.IsShown, "the door button is up beside the car");

        city.Player.TeleportPlayer(stand + new Vector3(30f, 0f, 30f), facing);
        city.Game.RunFrames(3);
        Assert.False(door.Ui.IsShown);
        city.Player.TeleportPlayer(stand, facing);
        city.Game.RunFrames(3);
        Assert.True(door.Ui.IsShown);

        Click(city, door, touch);
        city.RunSeconds(1f);
        Assert.True(door.IsOpened);
        Click(city, enter, touch);

        Assert.True(city.Player.IsPlayerInCar);
        Assert.Equal(GameCameraType.Driver, city.Cameras.State);
        Assert.False(door.Ui.IsShown, "no car buttons from the driver's seat");
        city.RunSeconds(2.2f);
        Assert.True(city.Car.PackageCar.CanControl);
    }

    /// <summary>
    /// A door is offered only from its own side of the car: across the car its button would sit
    /// behind the body, where a click cannot reach it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_door_on_the_players_side_of_the_car_shows_its_button(bool passengerSide)
    {
        using var city = PlayerCity.Start();
        var driver = city.DriverDoor;
        var passenger = city.Interaction.OpeningParts.OfType<RotateInteractable>().Single(part => part.Name == "Passenger door");
        var (near, far) = passengerSide ? (passenger, driver) : (driver, passenger);
        // Right up against the near door, facing across the car: the far door is within reach too.
        StandBeside(city, near.Transform.Position, 0.6f);

        Assert.True(near.Ui!.IsShown, "the near door offers its button");
        Assert.False(far.Ui!.IsShown, "the door across the car offers none");
    }

    /// <summary>Walking up to the open driver door, its "Get in" button never slides under the task hint at the top of the HUD, so both read.</summary>
    [Theory]
    [InlineData(2.2f)]
    [InlineData(1.2f)]
    [InlineData(0.5f)]
    public void Walking_up_to_the_open_door_the_get_in_button_stays_clear_of_the_task_hint(float metresAway)
    {
        using var city = PlayerCity.Start();
        city.DriverDoor.Interact();
        city.RunSeconds(1f);
        var hint = UiManager.Instance!.MainPanel!.TaskHintBlock!;
        hint.Show("Get into your car");
        var enter = city.EnterPoint;
        StandBeside(city, enter.Transform.Position, metresAway);

        Assert.True(enter.Ui!.IsShown, "the Get in button is up");
        var button = enter.Ui.SceneObject.GetComponentInChildren<UiButton>()!.Rect.ScreenBounds;
        var line = hint.Text!.Rect.ScreenBounds;
        Assert.True(button.Y >= line.Bottom || button.Bottom <= line.Y, $"the Get in button ({button}) lies under the task hint ({line})");
    }
}

