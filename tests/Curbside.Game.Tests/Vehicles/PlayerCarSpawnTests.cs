/*
 * Tests how the player's car comes into a scene and whether every car template is complete and
 * drivable. The spawn tests prepare the game, load a real scene and read the result through the
 * game's manager singletons, which are filled only once the scene is loaded. The template tests
 * use a yard car or the blueprint data alone.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Content;
using Curbside.Game.Content.Cars;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Player;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

using Curbside.Game.Tests.Story;

namespace Curbside.Game.Tests.Vehicles;

public sealed class PlayerCarSpawnTests
{
    public static TheoryData<string, string> Scenes => new()
    {
        { "City", "default" },
        { "City", "van" },
        { "OpenWorld", "coupe" },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_starts_with_the_saved_car_at_the_start_point_and_the_player_on_foot_beside_it(string sceneName, string carId)
    {
        using var game = TestGame.Start();
        // The saved id must be set before the scene loads, because the car is spawned during the
        // load.
        PlayerData.CarId = carId;
        GameStartup.Prepare(game.Runtime);
        FinishedStory.Save(game.Runtime);
        game.Runtime.Scenes.LoadNow(sceneName);
        game.RunFrames(60);

        var car = GameManager.Instance!.ActiveCar!;
        var controller = car.GetComponent<MyCarController>()!;
        var start = WorldManager.Instance!.CarStartPoint!.Transform;
        Assert.Equal(carId, controller.CarInfo!.Id);
        // Heights are dropped from the distance, so the car settling on its springs does not count
        // as an offset.
        Assert.True(Vector3.Distance(start.Position with { Y = 0f }, car.Transform.Position with { Y = 0f }) < 0.3f, car.Transform.Position.ToString());
        Assert.True(Vector3.Dot(start.Forward, car.Transform.Forward) > 0.99f);
        Assert.True(car.Transform.Up.Y > 0.99f, "the car stands on its wheels");
        // The car is the active one, yet no vehicle is registered as driven, because the player
        // starts on foot.
        Assert.Null(VehicleManager.Of(car.SceneObject.Scene).PlayerVehicle);
        var player = PlayerController.Instance!;
        Assert.False(player.IsPlayerInCar);
        Assert.Same(controller, player.ActiveCar);
        Assert.Equal(GameCameraType.Fps, CamerasManager.Instance!.State);
        Assert.Same(CamerasManager.Instance.FpsCameraTransform!.Owner, Camera.Main!.SceneObject);
        var feet = player.PlayerTransform.Position;
        // Measured from the car's origin on the ground plane, so the lower limit keeps the player
        // out of the car and the upper one keeps them beside it.
        Assert.InRange(Vector3.Distance(feet with { Y = 0f }, car.Transform.Position with { Y = 0f }), 1f, 3.5f);
        var towardsCar = Vector3.Normalize((car.Transform.Position - feet) with { Y = 0f });
        // The flattened camera direction is not normalized again, so looking steeply up or down
        // also lowers the product. Passing 0.9 needs a view that is both turned to the car and
        // fairly level.
        Assert.True(Vector3.Dot(Camera.Main.Transform.Forward with { Y = 0f }, towardsCar) > 0.9f, "the player faces the car");
        Assert.Empty(game.Runtime.Log.Problems);
    }

    [Fact]
    public void A_second_spawn_in_the_same_scene_changes_nothing()
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        var scene = game.Runtime.Scenes.LoadNow("City");
        game.RunFrames(2);
        var car = GameManager.Instance!.ActiveCar!;
        var position = car.Transform.Position;

        // The scene load has already spawned the car, so this call must neither add another nor
        // move the first.
        WorldManager.Instance!.SpawnCar();
        game.RunFrames(1);

        Assert.Same(car, GameManager.Instance.ActiveCar);
        Assert.Single(scene.FindAll<MyCarController>());
        Assert.True(Vector3.Distance(position, car.Transform.Position) < 0.05f);
    }

    [Fact]
    public void An_unknown_car_id_is_an_error_and_spawns_nothing()
    {
        using var game = TestGame.Start();
        GameStartup.Prepare(game.Runtime);
        game.Runtime.Scenes.LoadNow("City");
        game.RunFrames(2);
        var active = GameManager.Instance!.ActiveCar;

        // An unknown id gives null and a logged problem instead of an exception, and the active
        // car stays as it was.
        Assert.Null(CarSpawnManager.Instance!.SpawnPlayerCar("tractor"));

        Assert.Same(active, GameManager.Instance.ActiveCar);
        Assert.Contains(game.Runtime.Log.Problems, line => line.Contains("Car with id tractor not found.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(CarTemplates.Hatchback)]
    [InlineData(CarTemplates.Sedan)]
    [InlineData(CarTemplates.Van)]
    [InlineData(CarTemplates.Coupe)]
    [InlineData(CarTemplates.CityCar)]
    [InlineData(CarTemplates.Pickup)]
    [InlineData(CarTemplates.MuscleCar)]
    [InlineData(CarTemplates.LuxurySaloon)]
    public void Every_template_carries_the_whole_car_and_drives(string template)
    {
        using var yard = CarYard.Start(template);
        var root = yard.PackageCar.SceneObject;
        Assert.NotNull(root.GetComponent<CarInteractionHandler>()?.DriverDoorInteractable);
        // Each template needs exactly three opening parts; a car built with more or fewer fails
        // here.
        Assert.Equal(3, root.GetComponent<CarInteractionHandler>()!.OpeningParts.Length);
        Assert.NotNull(root.GetComponent<CarInteractionHandler>()!.ExitPlayerPoint);
        Assert.NotNull(root.GetComponent<CarPassengerHandler>()?.SitPoint);
        Assert.NotNull(root.GetComponent<CarPassengerHandler>()?.StandPoint);
        Assert.NotNull(root.GetComponent<CarCamerasHandler>()?.GetPositionHolder(CarCameraType.TaxiClient));
        Assert.NotNull(root.GetComponent<CarDriverHandler>()?.Driver);
        Assert.NotNull(root.GetComponent<TrunkContentController>()?.Trunk);
        Assert.Equal(2, root.GetComponent<CarArrowsHandler>()!.Arrows.Length);
        // One WheelRotation for each physical wheel, so no wheel is left without one.
        Assert.Equal(yard.PackageCar.Wheels.Count, root.GetComponentsInChildren<WheelRotation>().Count);

        yard.PackageCar.ControlInput = new VehicleInput(1f, 0f, 0f, false);
        // The limit of 900 frames is 15 seconds at 60 frames a second.
        Assert.True(yard.Game.Host.RunUntil(() => yard.PackageCar.SpeedKmh > 50f, 900), $"{template} reaches 50 km/h within 15 s");
        // Allows a lean of about 18 degrees at speed, which still rules out a car that has tipped
        // over.
        Assert.True(yard.PackageCar.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void The_cars_differ_in_look_and_handling_and_the_coupe_is_the_fastest()
    {
        var blueprints = CarTemplates.Blueprints.Values.ToArray();

        // The distinct count equals the total only if no two cars share a body colour.
        Assert.Equal(blueprints.Length, blueprints.Select(blueprint => blueprint.BodyColor).Distinct().Count());
        // Compared as a tuple, so two cars may share a mass or a length, but not mass, power and
        // length together.
        Assert.Equal(blueprints.Length, blueprints.Select(blueprint => (blueprint.Mass, blueprint.EnginePowerKw, blueprint.Length)).Distinct().Count());
        // MaxBy returns the first of equal maxima, so a tie with an earlier car would fail this
        // check.
        Assert.Equal(CarBlueprints.Coupe, blueprints.MaxBy(blueprint => blueprint.TopSpeedKmh));
    }
}
