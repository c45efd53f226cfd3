using Curbside.Engine.Core;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Core.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Creates the player's cars from their records: the record's car template is instantiated where
/// the template puts it and recorded as the game's active car; the caller places it.
/// </summary>
public sealed class CarSpawnManager : Component, IPlayerCarSpawner
{
    public static CarSpawnManager? Instance { get; private set; }

    /// <summary>Every car the player can spawn.</summary>
    internal CarSO[] CarsInfo { get; set; } = [];

    /// <summary>The car templates by the names the records give.</summary>
    internal IReadOnlyDictionary<string, Template> Templates { get; set; } = new Dictionary<string, Template>();

    public bool HasCar(string carId) =>
        Array.Find(CarsInfo, car => string.Equals(car.Id, carId, StringComparison.Ordinal)) is { } info && Templates.ContainsKey(info.CarTemplate);

    /// <summary>The new car, or null (with an error line) when the id or its template is unknown.</summary>
    public VehicleController? SpawnPlayerCar(string carId)
    {
        var info = Array.Find(CarsInfo, car => string.Equals(car.Id, carId, StringComparison.Ordinal));
        if (info == null)
        {
            Log.Error($"Car with id {carId} not found.");
            return null;
        }
        if (!Templates.TryGetValue(info.CarTemplate, out var template))
        {
            Log.Error($"Car template {info.CarTemplate} of car {carId} not found.");
            return null;
        }
        var root = template.Instantiate();
        var car = root.GetComponent<VehicleController>();
        if (car == null)
        {
            Log.Error($"Car template {info.CarTemplate} makes no drivable car.");
            root.Destroy();
            return null;
        }
        if (root.GetComponent<MyCarController>() is { } controller)
            controller.CarInfo = info;
        if (GameManager.Instance != null)
            GameManager.Instance.ActiveCar = car;
        return car;
    }

    protected override void OnCreated()
    {
        Instance = this;
        SceneObject.Scene.AddService<IPlayerCarSpawner>(this);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
