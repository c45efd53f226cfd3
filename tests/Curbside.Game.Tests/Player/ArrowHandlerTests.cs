/*
 * Checks that the player's target arrow appears only on the car being driven, in the variant that
 * fits the active camera. Targets are set through the player's Arrow, and Shown reads the outcome
 * from a car's own set of arrows. The target outlives getting out and changing cars; only what is
 * displayed follows the player.
 */
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Tests.Player;

public sealed class ArrowHandlerTests
{
    /// <summary>
    /// Null means that no arrow is on. SingleOrDefault throws when several are, so a check through
    /// this method also proves that two variants are never shown together.
    /// </summary>
    private static GameCameraType? Shown(MyCarController car) =>
        car.ArrowsHandler!.Arrows.SingleOrDefault(arrow => arrow.DependencyObject.ActiveSelf)?.CamType;

    [Fact]
    public void A_target_set_while_the_player_has_no_car_waits_on_foot_beside_one_and_shows_on_the_first_frame_they_drive_it()
    {
        using var city = PlayerCity.Start();
        var car = city.AddCar("van");
        // PlayerCity starts with a car for the player, so it is destroyed first, and a frame is
        // run for that to take effect before ActiveCar is read.
        city.Car.SceneObject.Destroy();
        city.Game.RunFrames(1);
        Assert.Null(city.Player.ActiveCar);
        var target = new SceneObject("Target", scene: city.Scene);

        city.Player.Arrow.SetTarget(target);
        city.Game.RunFrames(2);
        Assert.Null(Shown(car));

        // Having a last car is not enough: the player is still on foot, so the arrow has to stay
        // hidden.
        city.Player.SetLastCar(car);
        city.Game.RunFrames(1);
        Assert.Null(Shown(car));

        city.Player.EnterCarForced(car, ownCar: true);
        city.Game.RunFrames(1);
        Assert.Equal(city.Cameras.State, Shown(car));
        Assert.Same(target, city.Player.Arrow.Target);

        city.Player.ExitCar(instant: true);
        city.Game.RunFrames(1);
        Assert.Null(Shown(car));
        Assert.Same(target, city.Player.Arrow.Target);
    }

    [Fact]
    public void A_camera_switch_reselects_the_variant_and_a_change_of_car_moves_the_arrow()
    {
        using var city = PlayerCity.Start();
        var first = city.Car;
        city.Player.EnterCarForced(first, ownCar: true);
        city.Cameras.SetActiveCamera(GameCameraType.Car);
        var target = new SceneObject("Target", scene: city.Scene);

        // No frames are run in this test, so the arrow must change within the calls themselves and
        // not wait for an update.
        city.Player.Arrow.SetTarget(target);
        Assert.Equal(GameCameraType.Car, Shown(first));
        city.Cameras.SetActiveCamera(GameCameraType.Driver);
        Assert.Equal(GameCameraType.Driver, Shown(first));

        var second = city.AddCar("van");
        // The player goes straight from one car to the other without ExitCar, and the first car's
        // arrow still has to go out.
        city.Player.EnterCarForced(second, ownCar: true);
        Assert.Null(Shown(first));
        Assert.Equal(GameCameraType.Driver, Shown(second));
    }

    [Fact]
    public void Removing_another_target_leaves_the_arrow_and_removing_its_own_clears_it()
    {
        using var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        var target = new SceneObject("Target", scene: city.Scene);
        var other = new SceneObject("Other", scene: city.Scene);
        city.Player.Arrow.SetTarget(target);

        // Removal compares the target given, so a caller that finishes late cannot clear an arrow
        // that now points at something else.
        city.Player.Arrow.RemoveTarget(other);
        Assert.Same(target, city.Player.Arrow.Target);
        Assert.NotNull(Shown(city.Car));

        city.Player.Arrow.RemoveTarget(target);
        Assert.Null(city.Player.Arrow.Target);
        Assert.Null(Shown(city.Car));
    }
}
