using Curbside.Engine.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// Puts the player behind the wheel of the saved car on the scene's first frame: spawns it at the
/// start point, hands it the player's controls and swaps the street view for the chase camera.
/// Stands in for the story's start-up stage and the walking player until those take the car over.
/// </summary>
public sealed class StartCarDriver : Component
{
    private SceneObject? _chaseCamera;
    private SceneObject? _streetCamera;

    internal SceneObject? ChaseCamera
    {
        get => _chaseCamera;
        set => _chaseCamera = value;
    }

    internal SceneObject? StreetCamera
    {
        get => _streetCamera;
        set => _streetCamera = value;
    }

    protected override void OnFirstFrame()
    {
        WorldManager.Instance?.SpawnCar();
        if (GameManager.Instance?.ActiveCar is not { IsAlive: true } car)
            return;
        // The car's own physics tick runs before the body follows a moved transform, so the body is
        // put at the start point now; else the first step pushes it from where it was made.
        var (position, rotation) = (car.Transform.Position, car.Transform.Rotation);
        car.Rigidbody.Rotation = rotation;
        car.Rigidbody.Position = position;
        VehicleManager.Of(SceneObject.Scene).RegisterPlayerVehicle(car);
        car.GetComponent<MyCarController>()?.OnEnterCar(true);
        _streetCamera?.SetActive(false);
        if (_chaseCamera == null)
            return;
        _chaseCamera.SetActive(true);
        _chaseCamera.GetComponent<VehicleChaseCamera>()?.Snap();
    }
}
