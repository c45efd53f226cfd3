using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.UI;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Cameras;

/// <summary>
/// The switchboard of the scene's camera rigs: exactly one is shown at a time. It remembers the
/// view before the last switch, so a temporary view (a cutscene, the showroom) can hand back.
/// </summary>
public sealed class CamerasManager : Component, IGameCameras
{
    private MyCameraHandler[] _camHandlers = [];
    private MyCameraHandler? _activeHandler;
    private GameCameraType _prevState = GameCameraType.Car;
    private FirstPersonCamera? _driverCamera;
    private Transform? _fpsCamTransform;
    private VehicleChaseCamera? _packageCam;
    private RagdollCamera? _ragdollCam;

    public static CamerasManager? Instance { get; private set; }

    public event Action? CamChangedEvent;

    public GameCameraType State { get; private set; } = GameCameraType.Car;

    /// <summary>The rigs, one per view the scene uses.</summary>
    internal MyCameraHandler[] CamHandlers
    {
        get => _camHandlers;
        set => _camHandlers = value;
    }

    GameCameraType IGameCameras.ActiveCamera => State;

    public Camera? ActiveCamera => _activeHandler?.ActualCamera;

    public Transform? ActiveCameraTransform => ActiveCamera?.Transform;

    /// <summary>The look-around camera of the driver's seat view.</summary>
    public FirstPersonCamera? DriverCamera => _driverCamera is { IsAlive: true } ? _driverCamera
        : _driverCamera = Handler(GameCameraType.Driver)?.GetComponentInChildren<FirstPersonCamera>(includeInactive: true);

    /// <summary>The walking player's eyes.</summary>
    public Transform? FpsCameraTransform => _fpsCamTransform ??= Handler(GameCameraType.Fps)?.CameraTransform;

    private VehicleChaseCamera? PackageCam => _packageCam ??= Handler(GameCameraType.Car)?.GetComponentInChildren<VehicleChaseCamera>(includeInactive: true);

    private RagdollCamera? RagdollCam => _ragdollCam ??= Handler(GameCameraType.Ragdoll)?.GetComponentInChildren<RagdollCamera>(includeInactive: true);

    public void SetActiveCamera(GameCameraType camType)
    {
        if (camType == State)
            return;
        _prevState = State;
        State = camType;
        foreach (var handler in _camHandlers)
            handler.Enable(false);
        _activeHandler = Handler(camType);
        if (_activeHandler == null)
            Log.Error($"The scene has no camera rig for the {camType} view.");
        _activeHandler?.Enable(true);
        CamChangedEvent?.Invoke();
    }

    /// <summary>Goes back one switch only: two temporary views in a row return to the first of them.</summary>
    public void SwitchToPrevCamera() => SetActiveCamera(_prevState);

    /// <summary>Toggles the driver's seat and the chase view while driving; any other view stays.</summary>
    public void SwitchDriverCam()
    {
        if (State == GameCameraType.Driver)
        {
            SetActiveCamera(GameCameraType.Car);
            PackageCam?.Snap();
            UiManager.Instance?.MainPanel?.ShowThirdPersonDrivingUI();
        }
        else if (State == GameCameraType.Car)
        {
            SetActiveCamera(GameCameraType.Driver);
            UiManager.Instance?.MainPanel?.ShowCarUI();
        }
    }

    /// <summary>The chase view follows this car from now on.</summary>
    public void SetPackageCamTarget(VehicleController car)
    {
        if (PackageCam is not { } cam)
            return;
        cam.Target = car;
        cam.Snap();
    }

    public void SetCinematicCamera()
    {
        if (PackageCam is { } cam)
            cam.Cinematic = true;
    }

    /// <summary>Gives the orbit shot its target, when the view shown now is an orbit shot; any other view ignores it.</summary>
    public void SetCarOrbitCameraTarget(Transform? target)
    {
        if (_activeHandler?.GetComponentInChildren<CarOrbitCamera>(includeInactive: true) is { } orbit)
            orbit.SetTarget(target);
    }

    /// <summary>The body part the ragdoll view keeps to and the way it was thrown; set before switching to that view.</summary>
    public void SetRagdollCameraTarget(Transform? target, Vector3 thrownTowards) => RagdollCam?.SetTarget(target, thrownTowards);

    protected override void OnCreated()
    {
        Instance = this;
        SceneObject.Scene.AddService<IGameCameras>(this);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private MyCameraHandler? Handler(GameCameraType camType)
    {
        foreach (var handler in _camHandlers)
            if (handler.CamType == camType)
                return handler;
        return null;
    }
}
