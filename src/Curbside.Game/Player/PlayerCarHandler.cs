using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Tweening;
using Curbside.Game.Cameras;
using Curbside.Game.Vehicles;
using Curbside.Platform.Character;

namespace Curbside.Game.Player;

/// <summary>
/// Getting in and out of a car as a camera flight rather than a cut: the driver's seat camera
/// flies from the walking player's eyes along the car's enter waypoints into the seat, turning to
/// face forward in the last part of the flight, and back out along the exit waypoints.
/// </summary>
public sealed class PlayerCarHandler : Component
{
    private MyCarController? _car;
    private SceneObject? _driverCamHome;

    /// <summary>The player sits in the car and can drive.</summary>
    public event Action? PlayerEnterEvent;

    /// <summary>The player stands beside the car and walks.</summary>
    public event Action? PlayerExitEvent;

    public float InOutAnimDuration { get; internal set; } = 2f;

    /// <summary>The final turn to the seat's or the eyes' facing; it ends with the flight.</summary>
    public float FinalRotationBlendTime { get; internal set; } = 1f;

    /// <summary>The flight in or out is still running.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>The player sits in the car with the flight in over.</summary>
    public bool IsSeated { get; private set; }

    private static CamerasManager Cameras => CamerasManager.Instance
        ?? throw new InvalidOperationException("The scene has no camera switchboard.");

    public void GetInCar(MyCarController car, bool instant)
    {
        _car = car;
        var cameras = Cameras;
        var driverCam = cameras.DriverCamera ?? throw new InvalidOperationException("The scene has no driver's seat camera.");
        // The flight starts from the walking player's eyes, looking their way.
        if (cameras.ActiveCameraTransform is { } from)
            driverCam.SetToPoint(from);
        driverCam.DisableControls(true);
        driverCam.LimitHorizontalRotation(true);
        cameras.SetActiveCamera(GameCameraType.Driver);
        cameras.SetPackageCamTarget(car.PackageCar);
        var handler = car.InteractionHandler;
        var seat = handler?.DriverCameraPoint?.Transform;
        if (instant || handler == null || seat == null)
        {
            if (seat != null)
                driverCam.SetToPoint(seat);
            FinishEntering();
            return;
        }
        Fly(driverCam.CamTransform, handler.GetEnterWaypoints(), seat.Rotation, FinishEntering);
    }

    /// <summary>The walking player stands at the exit point at once; the view follows, unless the car still moves.</summary>
    public void GetOutCar(FirstPersonCharacter fpsPlayer, bool instant)
    {
        if (_car is not { IsAlive: true } car)
            return;
        IsSeated = false;
        var handler = car.InteractionHandler;
        if (handler?.ExitPlayerPoint is { } exitPoint)
            fpsPlayer.Teleport(exitPoint.Transform.Position, exitPoint.Transform.Rotation);
        var cameras = Cameras;
        var driverCam = cameras.DriverCamera;
        if (driverCam != null)
        {
            // Looking out of the driver's window along the car's left, the side the flight leaves by.
            driverCam.SetRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
            driverCam.DisableControls(true);
        }
        cameras.SetActiveCamera(GameCameraType.Driver);
        if (!car.IsCarMoving && !instant && driverCam != null && cameras.FpsCameraTransform is { } eyes && handler != null)
        {
            var path = handler.GetExitWaypoints();
            path.Add(eyes.Position);
            Fly(driverCam.CamTransform, [.. path], eyes.Rotation, FinishLeaving);
            return;
        }
        FinishLeaving();
        handler?.OnForceExit();
    }

    private void Fly(Transform camera, Vector3[] path, Quaternion finalRotation, Action finish)
    {
        IsFlying = true;
        var turnStart = MathF.Max(0f, InOutAnimDuration - FinalRotationBlendTime);
        Tweens.Sequence()
            .Insert(0f, Tweens.Path(camera, path, InOutAnimDuration, resolution: 10))
            .Insert(turnStart, Tweens.Rotate(camera, finalRotation, FinalRotationBlendTime))
            .SetTarget(this)
            .OnComplete(() =>
            {
                IsFlying = false;
                finish();
            });
    }

    private void FinishEntering()
    {
        if (_car is not { IsAlive: true } car)
            return;
        if (Cameras.DriverCamera is { } driverCam)
        {
            if (car.InteractionHandler is { } handler)
            {
                _driverCamHome ??= driverCam.SceneObject.Parent;
                // Rides with the car from now on.
                driverCam.SceneObject.SetParent(handler.SceneObject, keepWorldPose: true);
            }
            // The seat's view is where the look starts; the yaw limit stays on while driving.
            driverCam.MatchRotation();
            driverCam.DisableControls(false);
        }
        car.OnEnterCar(true);
        IsSeated = true;
        PlayerEnterEvent?.Invoke();
    }

    private void FinishLeaving()
    {
        _car?.OnEnterCar(false);
        if (Cameras.DriverCamera is { } driverCam)
            driverCam.SceneObject.SetParent(_driverCamHome, keepWorldPose: true);
        Cameras.SetActiveCamera(GameCameraType.Fps);
        PlayerExitEvent?.Invoke();
    }
}
