using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;

namespace Curbside.Game.Cameras;

/// <summary>
/// Turns the orbit root of the player's car so that it faces a target beside the car, level
/// whatever the target's height. The rig's camera point hangs under that root, so the shot swings
/// round the car to take in the target (the taxi client at the passenger door).
/// </summary>
public sealed class CarOrbitCamera : Component
{
    private const float MinDistance = 0.00001f;

    private Transform? _orbitTarget;

    internal CarCameraType CarCameraType { get; set; }

    public Transform? OrbitTarget => _orbitTarget;

    public void SetTarget(Transform? target) => _orbitTarget = target;

    protected override void OnLateFrame()
    {
        if (_orbitTarget is not { Owner.IsAlive: true } target
            || GameServices.Find<IPlayerDriver>(SceneObject.Scene) is not { IsPlayerInCar: true } player
            || player.ActiveCar?.CamerasHandler?.GetOrbitRoot(CarCameraType) is not { } root)
            return;
        var direction = target.Position - root.Transform.Position;
        direction.Y = 0f;
        root.Transform.Rotation = direction.Length() > MinDistance
            ? MathUtil.LookRotation(direction, Vector3.UnitY)
            : Quaternion.Identity;
    }
}
