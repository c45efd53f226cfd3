using Curbside.Engine.Core;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The vehicles' service of one scene: which car the player drives (only that car reads the
/// player's devices) and the on-screen controls for it, made when the first player car is
/// registered. Lives and dies with its scene.
/// </summary>
public sealed class VehicleManager
{
    private VehicleController? _playerVehicle;

    private VehicleManager(Scene scene) => Scene = scene;

    public event Action<VehicleController?>? PlayerVehicleChanged;

    public Scene Scene { get; }

    /// <summary>The player's car, or null when none is registered or it was destroyed.</summary>
    public VehicleController? PlayerVehicle => _playerVehicle is { IsAlive: true } vehicle ? vehicle : null;

    /// <summary>The scene's on-screen driving controls, once a player car was registered.</summary>
    public VehicleMobileControls? MobileControls { get; private set; }

    /// <summary>The scene's manager, made on first use.</summary>
    public static VehicleManager Of(Scene scene)
    {
        if (scene.GetService<VehicleManager>() is { } found)
            return found;
        var created = new VehicleManager(scene);
        scene.AddService(created);
        return created;
    }

    /// <summary>Hands the player's input to this car (null: to none).</summary>
    public void RegisterPlayerVehicle(VehicleController? vehicle)
    {
        if (vehicle != null && MobileControls is not { IsAlive: true })
            MobileControls = VehicleMobileControls.Create(Scene);
        if (vehicle == PlayerVehicle)
            return;
        _playerVehicle = vehicle;
        PlayerVehicleChanged?.Invoke(vehicle);
    }
}
