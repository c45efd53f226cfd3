/*
 * Checks how the player gets into, drives, leaves, swaps and replaces cars in a loaded City. Tests
 * either walk the full path, with the door, enter point and camera flight, or use forced entry to
 * start from the seat. They then compare the player's active car, the camera state, the control
 * flag and the saved car id. Entry and exit with a flight need simulated time before control or
 * position changes, while instant ones are checked with few frames or none in between.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Game.Core;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;
using Raylib_cs;

namespace Curbside.Game.Tests.Player;

public sealed class PlayerControllerTests
{
    [Fact]
    public void The_player_opens_the_door_gets_in_drives_switches_the_view_and_gets_out_beside_the_car()
    {
        using var city = PlayerCity.Start();
        var (car, interaction, input) = (city.Car, city.Interaction, city.Game.Host.Input);
        var door = interaction.DriverDoorInteractable!;
        var enter = interaction.EnterInteractable!;
        Assert.True(enter.IsDisabled, "the enter point waits for the open door");

        // The enter point stays disabled until the door is open, so the swing must finish before
        // it is used.
        door.Interact();
        city.RunSeconds(1f);
        Assert.True(door.IsOpened);
        Assert.False(enter.IsDisabled);
        enter.Interact();

        Assert.True(city.Player.IsPlayerInCar);
        Assert.Equal(GameCameraType.Driver, city.Cameras.State);
        // Being in the car and having control are separate: the player is seated at once, but the
        // car obeys only when the flight ends, somewhere between 1 s and 2.2 s after entry.
        city.RunSeconds(1f);
        Assert.False(car.PackageCar.CanControl, "no driving while the view still flies in");
        city.RunSeconds(1.2f);
        Assert.True(car.PackageCar.CanControl);
        Assert.Same(city.Cameras.DriverCamera!.SceneObject, Camera.Main!.SceneObject);

        // Shutting the doors here is what gives the later check its meaning: the door found open
        // after R must have been opened by getting out.
        interaction.CloseAll();
        input.Hold(KeyboardKey.W);
        city.RunSeconds(2f);
        input.Release(KeyboardKey.W);
        Assert.True(car.PackageCar.SpeedKmh > 5f, $"{car.PackageCar.SpeedKmh} km/h");
        input.Press(KeyboardKey.T);
        city.Game.RunFrames(2);
        Assert.Equal(GameCameraType.Car, city.Cameras.State);
        Assert.Same(car.PackageCar, Camera.Main!.GetComponent<VehicleChaseCamera>()!.Followed);
        input.Press(KeyboardKey.T);
        city.Game.RunFrames();
        Assert.Equal(GameCameraType.Driver, city.Cameras.State);

        // The car has to stand still first, because leaving a moving one skips the flight that the
        // next checks follow.
        car.StopCar();
        city.RunSeconds(1f);
        input.Press(KeyboardKey.R);
        city.Game.RunFrames();
        Assert.True(door.IsOpened, "getting out opens the shut door");
        Assert.Equal(GameCameraType.Driver, city.Cameras.State);
        city.RunSeconds(2.2f);

        Assert.False(city.Player.IsPlayerInCar);
        // Getting out does not clear the active car; it stays the one just left.
        Assert.Same(car, city.Player.ActiveCar);
        Assert.Equal(GameCameraType.Fps, city.Cameras.State);
        Assert.Same(city.Cameras.FpsCameraTransform!.Owner, Camera.Main!.SceneObject);
        Assert.False(car.PackageCar.CanControl);
        // Height is dropped on both sides, so only the spot on the ground is compared.
        var feet = city.Player.PlayerTransform.Position with { Y = 0f };
        // Put down at the exit point; the open door may nudge the body a little as it lands.
        Assert.True(Vector3.Distance(interaction.ExitPlayerPoint!.Transform.Position with { Y = 0f }, feet) < 0.8f, $"{feet} exit {interaction.ExitPlayerPoint.Transform.Position}");
        Assert.Empty(city.Game.Runtime.Log.Problems);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Forced_entry_from_another_car_switches_the_first_off_and_saves_the_id_only_of_an_own_car(bool ownCar)
    {
        using var city = PlayerCity.Start();
        var first = city.Car;
        var second = city.AddCar("van");
        // Read before either car is entered. In the false row the id must still equal this at the
        // end, so entering the first car as an own car must leave it unchanged too.
        var savedId = PlayerData.CarId;
        var switches = new List<(MyCarController Old, MyCarController New)>();
        city.Player.CarSwitchedEvent += (oldCar, newCar) => switches.Add((oldCar, newCar));
        city.Player.EnterCarForced(first, ownCar: true);
        // Entering the first car was only set-up; clearing the list leaves just the switch under
        // test to be counted.
        switches.Clear();

        city.Player.EnterCarForced(second, ownCar);
        city.Game.RunFrames();

        Assert.Equal([(first, second)], switches);
        Assert.False(first.SceneObject.ActiveSelf, "the car left is switched off");
        Assert.Same(second, city.Player.ActiveCar);
        Assert.True(second.PackageCar.CanControl);
        Assert.Same(second.PackageCar, VehicleManager.Of(city.Scene).PlayerVehicle);
        Assert.Equal(ownCar ? "van" : savedId, PlayerData.CarId);
    }

    [Fact]
    public void While_walking_the_active_car_is_the_car_last_left()
    {
        using var city = PlayerCity.Start();
        var second = city.AddCar("coupe");
        // The start car is already the active one before the player has sat in any car.
        Assert.Same(city.Car, city.Player.ActiveCar);

        city.Player.EnterCarForced(second, ownCar: false);
        // An instant exit finishes inside the call, so the checks follow without running a frame.
        city.Player.ExitCar(instant: true);

        Assert.False(city.Player.IsPlayerInCar);
        Assert.Same(second, city.Player.ActiveCar);
        Assert.Equal(GameCameraType.Fps, city.Cameras.State);
    }

    [Fact]
    public void Leaving_a_moving_car_puts_the_player_down_at_once_without_the_flight()
    {
        using var city = PlayerCity.Start();
        var car = city.Car;
        city.Player.EnterCarForced(car, ownCar: true);
        city.Game.Host.Input.Hold(KeyboardKey.W);
        // RunUntil returns false if the speed is not reached within its limit of 600, which fails
        // the test here. W is never released, so the car is still rolling when the player leaves.
        Assert.True(city.Game.Host.RunUntil(() => car.PackageCar.SpeedKmh > 10f, 600));
        var exited = 0;
        city.Player.PlayerCarHandler.PlayerExitEvent += () => exited++;

        // The flight is asked for, but the car's speed overrules it. No frame runs before the
        // checks, so the exit event, the camera change and the landing must all happen within this
        // call.
        city.Player.ExitCar(instant: false);

        Assert.Equal(1, exited);
        Assert.False(city.Player.IsPlayerInCar);
        Assert.Equal(GameCameraType.Fps, city.Cameras.State);
        Assert.False(city.Player.PlayerCarHandler.IsFlying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void T_and_R_work_on_the_desktop_and_are_ignored_in_touch_mode(bool touch)
    {
        using var city = PlayerCity.Start(touch);
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames();

        city.Game.Host.Input.Press(KeyboardKey.T);
        city.Game.RunFrames();
        // On the desktop T goes from the driver's view to the car view; in touch mode the key
        // changes nothing and the driver's view stays.
        Assert.Equal(touch ? GameCameraType.Driver : GameCameraType.Car, city.Cameras.State);
        city.Game.Host.Input.Press(KeyboardKey.R);
        // Long enough for the desktop exit flight to end. In touch mode R is ignored too, so the
        // player is still seated afterwards, which is why the expected value is simply touch.
        city.RunSeconds(2.5f);

        Assert.Equal(touch, city.Player.IsPlayerInCar);
    }

    [Fact]
    public void A_car_bought_while_driving_takes_the_old_ones_place_with_the_player_in_it()
    {
        using var city = PlayerCity.Start();
        var old = city.Car;
        city.Player.EnterCarForced(old, ownCar: true);
        city.Game.RunFrames();
        // Taken before the purchase, because the old car is destroyed by it.
        var where = old.Transform.Position;

        // Given only an id, the new car takes over the old one's place and seats the player.
        city.Player.SpawnNewCar("coupe");
        city.Game.RunFrames(2);

        var bought = city.Player.ActiveCar!;
        Assert.False(old.IsAlive);
        Assert.Equal("coupe", bought.CarInfo!.Id);
        Assert.True(city.Player.IsPlayerInCar);
        Assert.Equal("coupe", PlayerData.CarId);
        Assert.True(Vector3.Distance(where with { Y = 0f }, bought.Transform.Position with { Y = 0f }) < 0.5f);
    }

    [Fact]
    public void A_car_taken_from_a_display_while_walking_stays_there_and_its_id_is_saved_at_once()
    {
        using var city = PlayerCity.Start();
        var old = city.Car;
        // Fifteen metres away from the old car, so the half-metre limit below can tell the display
        // spot from the old car's place.
        var display = old.Transform.Position + new Vector3(0f, 0.5f, 15f);

        // The player stays on foot, yet the old car is still destroyed and the new id is stored
        // without anyone getting in.
        city.Player.SpawnNewCar("van", instantEnter: false, display, Quaternion.Identity);
        city.Game.RunFrames(2);

        var taken = city.Player.ActiveCar!;
        Assert.False(old.IsAlive);
        Assert.False(city.Player.IsPlayerInCar);
        Assert.Equal("van", PlayerData.CarId);
        Assert.True(Vector3.Distance(display with { Y = 0f }, taken.Transform.Position with { Y = 0f }) < 0.5f);
    }
}
