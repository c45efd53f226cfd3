using Curbside.Engine.Core;

namespace Curbside.Game.Vehicles;

/// <summary>The anchor points of the special camera views on this car, read every late tick by the car cameras.</summary>
public sealed class CarCamerasHandler : Component
{
    private CarCameraPosition[] _cameraPositions = [];

    internal CarCameraPosition[] CameraPositions
    {
        get => _cameraPositions;
        set => _cameraPositions = value;
    }

    public SceneObject? GetPositionHolder(CarCameraType camType) => Find(camType)?.PositionHolder;

    public SceneObject? GetOrbitRoot(CarCameraType camType) => Find(camType)?.OrbitRoot;

    private CarCameraPosition? Find(CarCameraType camType)
    {
        foreach (var position in _cameraPositions)
            if (position.CameraType == camType)
                return position;
        return null;
    }
}
