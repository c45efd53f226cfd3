/*
 * Tests how the doors, the enter point and the exit button of a car work together as the player
 * gets in, drives and gets out. Interactions go through the real handler of a yard car, while a
 * fake player records the requests and a fake button supplies the clicks. The later tests cover
 * closing all parts, the camera waypoints and the swing of a part.
 */
using Curbside.Game.Tests.Vehicles.Fakes;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarInteractionTests
{
    /// <summary>
    /// A lambda cannot capture out parameters, so the fakes are also held in locals for the scene
    /// callback.
    /// </summary>
    private static CarYard Start(out FakeDriver driver, out FakeExitButton button)
    {
        var player = driver = new FakeDriver();
        var exit = button = new FakeExitButton();
        return CarYard.Start(extra: scene =>
        {
            scene.AddService<IPlayerDriver>(player);
            scene.AddService<IExitCarButton>(exit);
        });
    }

    [Fact]
    public void The_enter_point_works_only_while_the_driver_door_stands_open()
    {
        using var yard = Start(out var driver, out _);
        var enter = yard.Interaction.EnterInteractable!;
        var door = yard.Interaction.DriverDoorInteractable!;

        enter.Interact();
        Assert.Empty(driver.Requests);

        door.Interact();
        Assert.True(door.IsOpened);
        enter.Interact();
        Assert.Single(driver.Requests);

        door.Interact();
        Assert.False(door.IsOpened);
        // The count stays at one, so the shut door has blocked this second attempt.
        enter.Interact();
        Assert.Single(driver.Requests);
    }

    [Fact]
    public void The_exit_button_opens_a_shut_driver_door_with_its_sound_before_the_exit_starts()
    {
        using var yard = Start(out var driver, out var button);
        var door = yard.DriverDoor;
        var openSound = door.OpenSound!.Source!;
        var seen = new List<string>();
        // The callback runs inside the fake's ExitCar, so it records the door and its sound at the
        // moment the request arrives, not after the click has finished.
        driver.OnExit = () => seen.Add($"door open={door.IsOpened} sound={openSound.IsPlaying}");
        yard.Car.OnEnterCar(true);

        button.Click();

        Assert.Equal(["door open=True sound=True"], seen);
    }

    [Fact]
    public void Driving_switches_the_controls_the_enter_point_and_the_exit_button()
    {
        using var yard = Start(out var driver, out var button);
        var car = yard.PackageCar;
        var enter = yard.Interaction.EnterInteractable!;
        var door = yard.Interaction.DriverDoorInteractable!;
        door.Interact();

        yard.Car.OnEnterCar(true);
        Assert.True(car.CanControl);
        Assert.True(button.IsShown);
        Assert.True(enter.IsDisabled);
        Assert.False(door.IsDisabled);
        Assert.All(yard.Interaction.OpeningParts, part => Assert.False(part.IsDisabled));
        // Two interactions shut the door and open it again. Opening it normally frees the enter
        // point, but must not do so while the player drives.
        door.Interact();
        door.Interact();
        Assert.True(enter.IsDisabled, "the door does not free the enter point while the player drives");

        yard.Car.OnEnterCar(false);
        Assert.False(car.CanControl);
        Assert.False(button.IsShown);
        // The door still stands open, so the enter point becomes usable as soon as driving ends.
        Assert.False(enter.IsDisabled);
        // The fake button raises its event even when hidden, so this checks that the car no longer
        // reacts to it.
        button.Click();
        Assert.DoesNotContain(driver.Requests, request => request.StartsWith("exit", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_forced_exit_the_enter_point_follows_the_door()
    {
        using var yard = Start(out _, out _);
        yard.Car.OnEnterCar(true);
        yard.Interaction.OnPlayerEnter(false);
        // With the door shut first, the forced exit must leave the enter point disabled rather
        // than free it just because the player is out.
        yard.Interaction.DriverDoorInteractable!.Open(false);

        yard.Interaction.OnForceExit();

        Assert.True(yard.Interaction.EnterInteractable!.IsDisabled);
    }

    [Fact]
    public void Close_all_shuts_every_opening_part_and_the_camera_path_ends_at_the_drivers_eyes()
    {
        using var yard = Start(out _, out _);
        foreach (var part in yard.Interaction.OpeningParts)
            part.Interact();
        Assert.All(yard.Interaction.OpeningParts, part => Assert.True(part.IsOpened));

        yard.Interaction.CloseAll();

        Assert.All(yard.Interaction.OpeningParts, part => Assert.False(part.IsOpened));
        var path = yard.Interaction.GetEnterWaypoints();
        // The extra point is the driver's camera position, added after the enter waypoints. The
        // exit path has no such addition.
        Assert.Equal(yard.Interaction.EnterAnimWaypoints.Length + 1, path.Length);
        Assert.Equal(yard.Interaction.DriverCameraPoint!.Transform.Position, path[^1]);
        Assert.Equal(yard.Interaction.ExitAnimWaypoints.Select(point => point.Transform.Position), yard.Interaction.GetExitWaypoints());
    }

    [Fact]
    public void Opened_parts_swing_and_shut_parts_come_back()
    {
        using var yard = Start(out _, out _);
        var hood = yard.Interaction.OpeningParts[^1];
        var closed = hood.Transform.LocalRotation;

        hood.Interact();
        yard.Game.RunFrames(60);
        // The absolute dot product of two rotations is the cosine of half the angle between them,
        // and Abs is needed because q and -q are the same rotation. Below 0.95 means a swing of
        // more than about 36 degrees; above 0.9999 means within about 2 degrees of shut.
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(closed, hood.Transform.LocalRotation)) < 0.95f, "the hood swung open");

        hood.Interact();
        yard.Game.RunFrames(60);
        Assert.True(MathF.Abs(System.Numerics.Quaternion.Dot(closed, hood.Transform.LocalRotation)) > 0.9999f);
    }
}
