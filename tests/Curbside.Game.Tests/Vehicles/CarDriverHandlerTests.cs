/*
 * Checks when the driver figure in a player car is visible, depending on the camera, on whether
 * the player is in a car and on whether that car is this one. Fake camera and player services are
 * registered while the yard scene is being built. A test then sets the player's car, raises a
 * camera switch and reads the figure's ActiveSelf.
 */
using Curbside.Game.Core;
using Curbside.Game.Tests.Vehicles.Fakes;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Tests.Vehicles;

public sealed class CarDriverHandlerTests
{
    /// <summary>
    /// Rows with the player on foot expect the figure to keep its earlier state, so shownBefore
    /// equals shownAfter there.
    /// </summary>
    [Theory]
    [InlineData(GameCameraType.Driver, true, true, true, false)]
    [InlineData(GameCameraType.Car, true, true, false, true)]
    [InlineData(GameCameraType.TaxiClient, true, true, false, true)]
    [InlineData(GameCameraType.Cutscene, true, true, true, false)]
    [InlineData(GameCameraType.Driver, true, false, true, false)]
    [InlineData(GameCameraType.Car, true, false, false, false)]
    [InlineData(GameCameraType.Driver, false, true, true, true)]
    [InlineData(GameCameraType.Car, false, true, false, false)]
    public void The_driver_shows_in_outside_views_of_the_players_car_and_hides_in_the_others(
        GameCameraType camera, bool playerInCar, bool thisCar, bool shownBefore, bool shownAfter)
    {
        var cameras = new FakeCameras();
        var player = new FakeDriver { IsPlayerInCar = playerInCar };
        using var yard = CarYard.Start(extra: scene =>
        {
            scene.AddService<IGameCameras>(cameras);
            scene.AddService<IPlayerDriver>(player);
        });
        player.ActiveCar = thisCar ? yard.Car : FakeCarOf(yard);
        var driver = yard.PackageCar.GetComponent<CarDriverHandler>()!.Driver!;
        driver.SetActive(shownBefore);

        cameras.Switch(camera);

        Assert.Equal(shownAfter, driver.ActiveSelf);
    }

    [Fact]
    public void A_hidden_car_stops_listening()
    {
        var cameras = new FakeCameras();
        var player = new FakeDriver { IsPlayerInCar = true };
        using var yard = CarYard.Start(extra: scene =>
        {
            scene.AddService<IGameCameras>(cameras);
            scene.AddService<IPlayerDriver>(player);
        });
        player.ActiveCar = yard.Car;
        var driver = yard.PackageCar.GetComponent<CarDriverHandler>()!.Driver!;

        // The switch made while the car is hidden must be missed, and enabling the car must not
        // catch up on it. The next switch hides the figure, which proves the handler listens
        // again.
        yard.Car.Enable(false);
        cameras.Switch(GameCameraType.Driver);
        yard.Car.Enable(true);

        Assert.True(driver.ActiveSelf);
        cameras.Switch(GameCameraType.Driver);
        Assert.False(driver.ActiveSelf);
    }

    /// <summary>
    /// A bare controller is enough here, as it only has to be a different ActiveCar.
    /// </summary>
    private static MyCarController FakeCarOf(CarYard yard) =>
        new Engine.Core.SceneObject("Other car", scene: yard.Game.Scene).AddComponent<MyCarController>();
}
