using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Cameras;
using Curbside.Game.Core;
using Curbside.Game.Core.Scenes;
using Curbside.Game.Core.Seams;
using Curbside.Game.Player.Carrying;
using Curbside.Game.Player.Seams;
using Curbside.Game.Vehicles;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Character;
using Curbside.Platform.Vehicles;
using KeyboardKey = Raylib_cs.KeyboardKey;

namespace Curbside.Game.Player;

/// <summary>
/// The one player of a game scene: walking or driving, which car is theirs, and every move
/// between the two. Its own object follows whatever the player is, so its position is the
/// player's position for everyone else.
/// </summary>
public sealed class PlayerController : Component, IPlayerDriver, IPlayerPlacement
{
    /// <summary>How far ahead of the player a car bought in the showroom appears.</summary>
    public const float NewCarDistance = 2f;

    private SimpleFollowTarget? _follow;
    private PlayerCarHandler? _playerCarHandler;
    private ArrowHandler? _arrow;
    private PickableViewController? _pickableViews;
    private MyCarController? _activeCar;
    private MyCarController? _lastCar;

    public static PlayerController? Instance { get; private set; }

    /// <summary>The player moved from the first car to the second (also when it is the same car again).</summary>
    public event Action<MyCarController, MyCarController>? CarSwitchedEvent;

    internal FirstPersonCharacter? FpsPlayer { get; set; }

    public PlayerCarHandler PlayerCarHandler => _playerCarHandler is { IsAlive: true } handler ? handler
        : _playerCarHandler = GetComponent<PlayerCarHandler>() ?? throw new InvalidOperationException("The player has no car handler.");

    /// <summary>The route arrow to the current job's target.</summary>
    public ArrowHandler Arrow => _arrow is { IsAlive: true } arrow ? arrow
        : _arrow = GetComponent<ArrowHandler>() ?? throw new InvalidOperationException("The player has no route arrow.");

    /// <summary>What the player holds in the hands.</summary>
    public PickableViewController PickableViews => _pickableViews is { IsAlive: true } views ? views
        : _pickableViews = GetComponent<PickableViewController>() ?? throw new InvalidOperationException("The player has no hands.");

    private SimpleFollowTarget Follow => _follow is { IsAlive: true } follow ? follow
        : _follow = GetComponent<SimpleFollowTarget>() ?? SceneObject.AddComponent<SimpleFollowTarget>();

    private IPlayerHud? Hud => GameServices.Find<IPlayerHud>(SceneObject.Scene);

    private FirstPersonCharacter Walker => FpsPlayer ?? throw new InvalidOperationException("The player has no walking body.");

    public bool IsPlayerInCar => _activeCar is { IsAlive: true };

    public bool IsSeated => IsPlayerInCar && PlayerCarHandler.IsSeated;

    /// <summary>The car the player sits in, else the car last left or spawned for them.</summary>
    public MyCarController? ActiveCar => _activeCar is { IsAlive: true } active ? active : _lastCar is { IsAlive: true } last ? last : null;

    /// <summary>The player's position: the follower on the walking body or the car.</summary>
    public Transform PlayerTransform => Transform;

    public void SetLastCar(MyCarController car) => _lastCar = car;

    void IPlayerPlacement.SetLastCar(VehicleController car)
    {
        if (car.GetComponent<MyCarController>() is { } controller)
            SetLastCar(controller);
    }

    public void SpawnFpsPlayer(Transform spawnPoint)
    {
        var walker = Walker;
        walker.Teleport(spawnPoint.Position, spawnPoint.Rotation);
        Follow.SetTarget(walker.Transform, Vector3.Zero);
        CamerasManager.Instance?.SetActiveCamera(GameCameraType.Fps);
        walker.SetOn(true);
    }

    /// <summary>Hides or restores the walking player without changing what the player does.</summary>
    public void EnableFpsPlayer(bool enable) => Walker.SetOn(enable);

    public void EnterCar(MyCarController car, bool instant, bool ignoreCarId)
    {
        if (IsPlayerInCar)
            _lastCar = _activeCar;
        _activeCar = car;
        if (!ignoreCarId && car.CarInfo is { } info)
            PlayerData.CarId = info.Id;
        Walker.SetOn(false);
        // The car takes the player's input from here on, but only once the view is in the seat.
        car.PackageCar.CanControl = false;
        PlayerCarHandler.GetInCar(car, instant);
        Follow.SetTarget(car.Transform, -Vector3.UnitY);
        Hud?.HideFpsUI();
        if (_lastCar is { IsAlive: true } last)
            CarSwitchedEvent?.Invoke(last, car);
        VehicleManager.Of(SceneObject.Scene).RegisterPlayerVehicle(car.PackageCar);
    }

    public void ExitCar(bool instant)
    {
        if (!IsPlayerInCar)
            return;
        PlayerCarHandler.GetOutCar(Walker, instant);
        Follow.SetTarget(Walker.Transform, Vector3.Zero);
        Hud?.HideCarUI();
    }

    /// <summary>Puts the player in the car at once, leaving and switching off the car they drive; a car not their own keeps the saved car id.</summary>
    public void EnterCarForced(MyCarController car, bool ownCar)
    {
        if (IsPlayerInCar)
        {
            ExitCar(instant: true);
            DisableActiveCar(true);
        }
        EnterCar(car, instant: true, ignoreCarId: !ownCar);
    }

    /// <summary>Switches the player's car (the one driven, else the last one) off or on again; null when they have none.</summary>
    public MyCarController? DisableActiveCar(bool disable)
    {
        var car = ActiveCar;
        car?.Enable(!disable);
        return car;
    }

    /// <summary>A car bought in the showroom: it appears just ahead of the player, who sits in it at once.</summary>
    public void SpawnNewCar(string carId)
    {
        var forward = Transform.Forward;
        var position = new Vector3(
            Transform.Position.X + NewCarDistance * forward.X,
            Transform.Position.Y + 1f,
            Transform.Position.Z + NewCarDistance * forward.Z);
        SpawnNewCar(carId, instantEnter: true, position, Quaternion.Identity);
    }

    /// <summary>Replaces the player's car with a new one of <paramref name="carId"/>; the old one is destroyed.</summary>
    public void SpawnNewCar(string carId, bool instantEnter, Vector3 position, Quaternion rotation)
    {
        var old = GameManager.Instance?.ActiveCar;
        var spawner = GameServices.Find<IPlayerCarSpawner>(SceneObject.Scene);
        if (spawner?.SpawnPlayerCar(carId)?.GetComponent<MyCarController>() is not { } car)
        {
            Log.Error($"No car '{carId}' could be made for the player.");
            return;
        }
        if (!IsPlayerInCar)
        {
            PlayerData.CarId = carId;
            car.SetPositionAndRotation(position, rotation);
        }
        else if (instantEnter)
        {
            if (old is { IsAlive: true })
                car.SetPositionAndRotation(old.Transform.Position, old.Transform.Rotation);
            EnterCarForced(car, ownCar: true);
        }
        else
        {
            car.SetPositionAndRotation(position, rotation);
            ExitCar(instant: true);
        }
        _lastCar = car;
        if (old is { IsAlive: true } && old.SceneObject != car.SceneObject)
            old.SceneObject.Destroy();
    }

    /// <summary>The showroom's taxi mission: into the car if walking, the nearest taxi order taken at once, and the car moved to its point.</summary>
    public void ActivateTaxiMission()
    {
        if (!IsPlayerInCar && _lastCar is { IsAlive: true } last)
            EnterCarForced(last, ownCar: true);
        if (GameServices.Find<ITaxiDispatch>(SceneObject.Scene) is not { } taxi)
        {
            Log.Warning("The scene has no taxi job to start a mission from.");
            return;
        }
        var position = taxi.ActivateNearestOrder();
        _activeCar?.SetPosition(position);
    }

    public void TeleportPlayer(Vector3 position, Quaternion rotation)
    {
        if (_activeCar is { IsAlive: true } car)
            car.SetPositionAndRotation(position, rotation);
        else
            Walker.Teleport(position, rotation);
    }

    protected override void OnCreated()
    {
        Instance = this;
        var scene = SceneObject.Scene;
        scene.AddService<IPlayerDriver>(this);
        scene.AddService<IPlayerPlacement>(this);
    }

    protected override void OnFirstFrame()
    {
        PlayerCarHandler.PlayerEnterEvent += OnPlayerEntered;
        PlayerCarHandler.PlayerExitEvent += OnPlayerExited;
    }

    protected override void OnFrame()
    {
        var input = Runtime.Input;
        // The touch screen has its own camera and exit buttons; while paused no key acts.
        if (TouchControls.AreOn(Runtime) || Clock.TimeScale == 0f)
            return;
        if (input.GetKeyDown(KeyboardKey.T))
            CamerasManager.Instance?.SwitchDriverCam();
        if (input.GetKeyDown(KeyboardKey.R) && PlayerCarHandler.IsSeated && _activeCar is { IsAlive: true } car)
            car.InteractionHandler?.ExitCar();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
        if (_playerCarHandler == null)
            return;
        _playerCarHandler.PlayerEnterEvent -= OnPlayerEntered;
        _playerCarHandler.PlayerExitEvent -= OnPlayerExited;
    }

    private void OnPlayerEntered() => Hud?.ShowCarUI();

    private void OnPlayerExited()
    {
        Walker.SetOn(true);
        Hud?.ShowFpsUI();
        _lastCar = _activeCar;
        _activeCar = null;
    }
}
