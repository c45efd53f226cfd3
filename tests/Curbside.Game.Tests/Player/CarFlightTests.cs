/*
 * Times the camera's flight into and out of a car by running the city for fixed spans and sampling
 * the driver camera between them. The way in must end at the seat point and raise PlayerEnterEvent
 * on arrival; the way out must end at the walking view's position. An instant exit skips the wait,
 * and the enter point then depends on the door.
 */
using System.Numerics;
using Curbside.Game.Core;

namespace Curbside.Game.Tests.Player;

public sealed class CarFlightTests
{
    [Fact]
    public void The_flight_in_lasts_two_seconds_turns_in_its_second_half_and_ends_at_the_drivers_eyes()
    {
        using var city = PlayerCity.Start();
        var seat = city.Interaction.DriverCameraPoint!.Transform;
        // Odd authored waypoints must not move the end of the path.
        city.Interaction.EnterAnimWaypoints[0].Transform.Position += new Vector3(3f, 2f, -1f);
        var entered = 0;
        city.Player.PlayerCarHandler.PlayerEnterEvent += () => entered++;
        var start = city.Cameras.FpsCameraTransform!.Rotation;

        city.Player.EnterCar(city.Car, instant: false, ignoreCarId: false);
        var camera = city.Cameras.DriverCamera!.CamTransform;
        city.RunSeconds(0.9f);
        // q and -q describe the same rotation, so a dot product near either 1 or -1 means the view
        // has not turned.
        Assert.True(Quaternion.Dot(start, camera.Rotation) is > 0.9999f or < -0.9999f, "no turn before the last second");
        city.RunSeconds(1f);
        // 1.9 s have passed, just short of the two-second arrival; the next 0.2 s carries it to
        // 2.1 s.
        Assert.Equal(0, entered);
        city.RunSeconds(0.2f);

        Assert.Equal(1, entered);
        Assert.True(Vector3.Distance(seat.Position, camera.Position) < 0.02f, camera.Position.ToString());
        Assert.True(MathF.Abs(Quaternion.Dot(seat.Rotation, camera.Rotation)) > 0.999f);
        Assert.Same(city.Interaction.SceneObject, camera.Owner.Parent);
    }

    [Fact]
    public void The_flight_out_ends_at_the_walking_players_eyes_and_an_instant_exit_follows_the_door()
    {
        using var city = PlayerCity.Start();
        city.Player.EnterCarForced(city.Car, ownCar: true);
        city.Game.RunFrames();

        city.Player.ExitCar(instant: false);
        var camera = city.Cameras.DriverCamera!.CamTransform;
        city.RunSeconds(2.2f);
        var eyes = city.Cameras.FpsCameraTransform!;
        Assert.Equal(GameCameraType.Fps, city.Cameras.State);
        Assert.True(Vector3.Distance(eyes.Position, camera.Position) < 0.05f, $"{camera.Position} vs {eyes.Position}");

        city.Player.EnterCarForced(city.Car, ownCar: true);
        // Shutting the doors before the exit leaves the enter point disabled even once the player
        // is out.
        city.Interaction.CloseAll();
        city.Player.ExitCar(instant: true);
        Assert.False(city.Player.IsPlayerInCar);
        Assert.True(city.Interaction.EnterInteractable!.IsDisabled, "a shut door keeps the enter point closed");
    }
}
