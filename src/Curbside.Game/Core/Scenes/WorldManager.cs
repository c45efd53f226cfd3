using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;

namespace Curbside.Game.Core.Scenes;

/// <summary>Starts a game scene's world and places the player's saved car at the start point, once.</summary>
public sealed class WorldManager : Component
{
    public const string SceneLoadedEvent = "SimulatorSceneLoaded";

    private bool _isCarSpawned;

    public static WorldManager? Instance { get; private set; }

    internal SceneObject? CarStartPoint { get; set; }

    /// <summary>The start car exists; later spawn requests change nothing.</summary>
    public bool IsCarSpawned => _isCarSpawned;

    /// <summary>Creates the saved car at the start point; later calls in the same scene change nothing.</summary>
    public void SpawnCar()
    {
        if (_isCarSpawned)
            return;
        var scene = SceneObject.Scene;
        var spawner = GameServices.Find<IPlayerCarSpawner>(scene);
        if (spawner == null)
        {
            Log.Error("No car spawner in the scene; the start car is not spawned.");
            return;
        }
        var car = spawner.SpawnPlayerCar(SavedCarId(spawner, scene.Runtime.Log));
        if (car == null)
            return;
        if (CarStartPoint != null)
            car.SceneObject.Transform.SetPositionAndRotation(CarStartPoint.Transform.Position, CarStartPoint.Transform.Rotation);
        else
            Log.Warning("The world has no car start point; the start car stays where its template put it.");
        _isCarSpawned = true;
        // The player starts on foot, but forced entry, the taxi button and respawn need the car.
        GameServices.Find<IPlayerPlacement>(scene)?.SetLastCar(car);
    }

    protected override void OnCreated() => Instance = this;

    /// <summary>The saved car, or "default" (stored, with a warning) when the save names a car the game does not have.</summary>
    private static string SavedCarId(IPlayerCarSpawner spawner, Log log)
    {
        var carId = PlayerData.CarId;
        if (spawner.HasCar(carId) || string.Equals(carId, PlayerData.DefaultCarId, StringComparison.Ordinal))
            return carId;
        log.Warning($"The saved car '{carId}' is not one of the game's cars; the player gets the car '{PlayerData.DefaultCarId}' instead.");
        PlayerData.CarId = PlayerData.DefaultCarId;
        return PlayerData.DefaultCarId;
    }

    protected override void OnFirstFrame()
    {
        GameServices.Find<IGameMusic>(SceneObject.Scene)?.PlayWorldMusic();
        GameServices.Find<IAnalyticsReporter>(SceneObject.Scene)?.ReportEvent(SceneLoadedEvent);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
