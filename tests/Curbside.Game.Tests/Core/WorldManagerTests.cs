/*
 * Checks how WorldManager puts the player's saved car into the city and what it does on the first
 * frames. The tests load a city with a fake spawner and player, set PlayerData.CarId where it
 * matters, run a frame and call SpawnCar. They then compare the ids the spawner was asked for, the
 * cars the player received and the car's place in the world.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Core.Seams;
using Curbside.Game.Tests.Core.Fakes;

namespace Curbside.Game.Tests.Core;

public sealed class WorldManagerTests
{
    /// <summary>
    /// Away from the origin and turned, so a car left at a default pose would not pass for one
    /// placed at the start point.
    /// </summary>
    private static readonly Vector3 StartPosition = new(12, 0.5f, -40);
    private static readonly Quaternion StartRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);

    /// <summary>
    /// The start point is assigned inside the scene's set-up callback, so it is in place before the
    /// caller runs a frame or spawns a car.
    /// </summary>
    private static TestCityScene LoadWithStartPoint(TestGame game) =>
        TestCityScene.Load(game, (_, city) =>
        {
            var start = new SceneObject("car start");
            start.Transform.SetPositionAndRotation(StartPosition, StartRotation);
            city.Managers.World.CarStartPoint = start;
        });

    [Fact]
    public void Spawn_car_places_the_saved_car_at_the_start_point_and_hands_it_to_the_player()
    {
        using var game = TestGame.Start();
        PlayerData.CarId = "van";
        var city = LoadWithStartPoint(game);
        game.RunFrames(1);

        WorldManager.Instance!.SpawnCar();

        Assert.Equal(["van"], city.Spawner.SpawnedIds);
        var car = Assert.Single(city.Player.LastCars);
        Assert.Same(GameManager.Instance!.ActiveCar, car);
        Assert.Equal(StartPosition, car.SceneObject.Transform.Position);
        // The dot product of two unit quaternions is the cosine of half the angle between them, so
        // 0.9999 allows about 1.6 degrees of rounding.
        Assert.True(Quaternion.Dot(StartRotation, car.SceneObject.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void An_unknown_saved_car_falls_back_to_the_default_car_and_stores_it()
    {
        using var game = TestGame.Start();
        PlayerData.CarId = "hovercraft";
        var city = LoadWithStartPoint(game);
        // Leaves out "hovercraft", which makes the saved id unknown while the default is still
        // available.
        city.Spawner.KnownIds = ["default", "van"];
        game.RunFrames(1);

        WorldManager.Instance!.SpawnCar();

        Assert.Equal(["default"], city.Spawner.SpawnedIds);
        Assert.Single(city.Player.LastCars);
        // The fallback is also written back, so the saved id names a known car from then on.
        Assert.Equal("default", PlayerData.CarId);
        Assert.Contains(game.Runtime.Log.Problems, line =>
            line.EndsWith("The saved car 'hovercraft' is not one of the game's cars; the player gets the car 'default' instead.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_second_spawn_car_changes_nothing()
    {
        using var game = TestGame.Start();
        var city = LoadWithStartPoint(game);
        game.RunFrames(1);
        WorldManager.Instance!.SpawnCar();
        var car = city.Player.LastCars[0];
        // Moves the car off the start point, so a second call that placed it again would be
        // noticed.
        car.SceneObject.Transform.Position = Vector3.Zero;

        WorldManager.Instance.SpawnCar();

        Assert.Single(city.Spawner.SpawnedIds);
        Assert.Single(city.Player.LastCars);
        Assert.Equal(Vector3.Zero, car.SceneObject.Transform.Position);
    }

    [Fact]
    public void The_first_frame_starts_the_world_music_then_reports_the_scene_load()
    {
        using var game = TestGame.Start();
        var app = new FakeAppServices();
        game.Runtime.Scenes.Persistent.AddService<IGameMusic>(app);
        game.Runtime.Scenes.Persistent.AddService<IAnalyticsReporter>(app);
        TestCityScene.Load(game);

        // Several frames are run and the whole journal is compared, so music or an event repeated
        // on a later frame would fail.
        game.RunFrames(3);

        Assert.Equal(["world music", "event SimulatorSceneLoaded"], app.Journal);
    }
}
