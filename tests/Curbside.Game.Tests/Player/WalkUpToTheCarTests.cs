using System.Numerics;
using Curbside.Engine.UI;
using Curbside.Game.Core;
using Curbside.Game.Player.Interaction;
using Curbside.Platform.Character;
using Raylib_cs;

namespace Curbside.Game.Tests.Player;

public sealed class WalkUpToTheCarTests
{
    private static Vector2 Spot(VisualInteractable point) =>
        point.Ui!.SceneObject.GetComponentInChildren<UiButton>(includeInactive: true)!.Rect.ScreenBounds.Center;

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
}
