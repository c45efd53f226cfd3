using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Cameras;

/// <summary>Pins its rig to one of the camera points the player's car carries, while the player sits in it.</summary>
public sealed class CarFollowCamera : Component
{
    internal CarCameraType CarCameraType { get; set; }

    protected override void OnLateFrame()
    {
        if (GameServices.Find<IPlayerDriver>(SceneObject.Scene) is not { IsPlayerInCar: true } player
            || player.ActiveCar?.CamerasHandler?.GetPositionHolder(CarCameraType) is not { } holder)
            return;
        Transform.SetPositionAndRotation(holder.Transform.Position, holder.Transform.Rotation);
    }
}
