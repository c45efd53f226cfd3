using Curbside.Engine.Core;
using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Cameras;

/// <summary>Pins its rig to one of the camera points the player's car carries, while the player sits in it.</summary>
public sealed class CarFollowCamera : Component
{
    private CarCameraType _carCameraType;

    internal CarCameraType CarCameraType
    {
        get => _carCameraType;
        set => _carCameraType = value;
    }

    protected override void OnLateFrame()
    {
        if (PlayerController.Instance is not { IsPlayerInCar: true } player
            || player.ActiveCar?.CamerasHandler?.GetPositionHolder(_carCameraType) is not { } holder)
            return;
        Transform.SetPositionAndRotation(holder.Transform.Position, holder.Transform.Rotation);
    }
}
