using Curbside.Engine.Core;
using Curbside.Game.Player;
using Curbside.Game.Vehicles;

namespace Curbside.Game.Cameras;

/// <summary>Pins its rig to one of the camera points the player's car carries, while the player sits in it.</summary>
public sealed class CarFollowCamera : Component
{
    internal CarCameraType CarCameraType { get; set; }

    protected override void OnLateFrame()
    {
        if (PlayerController.Instance is not { IsPlayerInCar: true } player
            || player.ActiveCar?.CamerasHandler?.GetPositionHolder(CarCameraType) is not { } holder)
            return;
        Transform.SetPositionAndRotation(holder.Transform.Position, holder.Transform.Rotation);
    }
}
