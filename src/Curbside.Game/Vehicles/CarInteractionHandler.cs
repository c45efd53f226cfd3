using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Vehicles;

/// <summary>
/// Ties a car's interaction points into one rule: open the driver's door, then use the enter
/// point beside it. Raises the car's enter and exit requests, switches the points while the player
/// drives, and holds the points the camera flights in and out of the car need.
/// </summary>
public sealed class CarInteractionHandler : Component
{
    private ICarPoint[] _outerParts = [];
    private ICarOpening[] _openingParts = [];
    private SceneObject[] _enterAnimWaypoints = [];
    private SceneObject[] _exitAnimWaypoints = [];
    private VehicleController? _car;

    /// <summary>The player asked to get in.</summary>
    public event Action? EnterEvent;

    /// <summary>The player asked to get out.</summary>
    public event Action? ExitEvent;

    internal ICarPoint? EnterInteractable { get; set; }

    internal ICarOpening? DriverDoorInteractable { get; set; }

    internal ICarPoint[] OuterParts
    {
        get => _outerParts;
        set => _outerParts = value;
    }

    internal ICarOpening[] OpeningParts
    {
        get => _openingParts;
        set => _openingParts = value;
    }

    internal SceneObject[] EnterAnimWaypoints
    {
        get => _enterAnimWaypoints;
        set => _enterAnimWaypoints = value;
    }

    internal SceneObject[] ExitAnimWaypoints
    {
        get => _exitAnimWaypoints;
        set => _exitAnimWaypoints = value;
    }

    /// <summary>The driver's eyes.</summary>
    public SceneObject? DriverCameraPoint { get; internal set; }

    /// <summary>Where the walking player stands after getting out.</summary>
    public SceneObject? ExitPlayerPoint { get; internal set; }

    public bool IsPlayerIn { get; private set; }

    private VehicleController? Car => CompanionLookup.Get(ref _car, this);

    /// <summary>Seated, the door the player got in by swings shut behind them.</summary>
    public void OnPlayerEnter(bool enter)
    {
        IsPlayerIn = enter;
        if (enter && DriverDoorInteractable is { IsOpened: true } door)
            door.Open(false);
        if (Car is { } car)
            car.CanControl = enter;
        EnterInteractable?.Disable(enter);
        var exitButton = GameServices.Find<IExitCarButton>(SceneObject.Scene);
        exitButton?.ShowExitCarButton(enter);
        foreach (var part in _outerParts)
            part.Disable(enter);
        if (exitButton == null)
            return;
        exitButton.ExitCarClickEvent -= ExitCar;
        if (enter)
            exitButton.ExitCarClickEvent += ExitCar;
    }

    /// <summary>Getting out opens the driver's door first, with its sound, if it is shut.</summary>
    public void ExitCar()
    {
        if (DriverDoorInteractable is { IsOpened: false } door)
            door.Open(true);
        ExitEvent?.Invoke();
    }

    /// <summary>After an instant or moving exit the enter point follows the door again.</summary>
    public void OnForceExit() => OnDriverDoorUsed();

    /// <summary>Shuts every door and lid, the driver's door too.</summary>
    public void CloseAll()
    {
        if (DriverDoorInteractable is { IsOpened: true } door)
            door.Open(false);
        foreach (var part in _openingParts)
            part.Open(false);
    }

    public void HideAllInteractables()
    {
        EnterInteractable?.Show(false);
        DriverDoorInteractable?.Show(false);
        foreach (var part in _outerParts)
            part.Show(false);
        foreach (var part in _openingParts)
            part.Show(false);
    }

    /// <summary>Making the car usable again leaves the enter point to the driver's door.</summary>
    public void SetInteractable(bool interactable)
    {
        if (!interactable)
            EnterInteractable?.Disable(true);
        DriverDoorInteractable?.Disable(!interactable);
        foreach (var part in _outerParts)
            part.Disable(!interactable);
        foreach (var part in _openingParts)
            part.Disable(!interactable);
    }

    /// <summary>The camera path into the car, ending at the driver's eyes.</summary>
    public Vector3[] GetEnterWaypoints()
    {
        var points = new List<Vector3>(_enterAnimWaypoints.Length + 1);
        foreach (var waypoint in _enterAnimWaypoints)
            points.Add(waypoint.Transform.Position);
        if (DriverCameraPoint != null)
            points.Add(DriverCameraPoint.Transform.Position);
        return [.. points];
    }

    /// <summary>The camera path out of the car; a new list, so the caller may append to it.</summary>
    public List<Vector3> GetExitWaypoints()
    {
        var points = new List<Vector3>(_exitAnimWaypoints.Length + 1);
        foreach (var waypoint in _exitAnimWaypoints)
            points.Add(waypoint.Transform.Position);
        return points;
    }

    protected override void OnFirstFrame()
    {
        if (EnterInteractable != null)
        {
            EnterInteractable.InteractionEvent += OnEnterUsed;
            EnterInteractable.Disable(true);
        }
        if (DriverDoorInteractable != null)
            DriverDoorInteractable.InteractionEvent += OnDriverDoorUsed;
    }

    protected override void OnDestroyed()
    {
        if (EnterInteractable != null)
            EnterInteractable.InteractionEvent -= OnEnterUsed;
        if (DriverDoorInteractable != null)
            DriverDoorInteractable.InteractionEvent -= OnDriverDoorUsed;
        if (GameServices.Find<IExitCarButton>(SceneObject.Scene) is { } exitButton)
            exitButton.ExitCarClickEvent -= ExitCar;
    }

    private void OnEnterUsed() => EnterEvent?.Invoke();

    private void OnDriverDoorUsed()
    {
        if (IsPlayerIn)
            return;
        EnterInteractable?.Disable(!(DriverDoorInteractable?.IsOpened ?? false));
    }
}
