using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Cameras;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Vehicles;

/// <summary>
/// The car's inside as its driver sees it. While the player is in this car with the seated view,
/// the cabin shows, and once seated the outside panels that only the street sees hide; the speedometer and fuel
/// needles follow the car and the steering wheel, hands on it, turns with the steering.
/// </summary>
public sealed class CarCabin : Component
{
    private VehicleController? _car;
    private IGameCameras? _cameras;
    private IPlayerDriver? _player;
    private bool _shown;
    private bool _outsideHidden;

    /// <summary>Everything of the inside, shown only from the driver's seat.</summary>
    internal SceneObject? Interior { get; set; }

    /// <summary>Outside panels the driver's seat never sees, hidden while it is the view.</summary>
    internal MeshRenderer[] Exterior { get; set; } = [];

    /// <summary>Needles and wheel turn about their own Z axis, which points at the driver.</summary>
    internal Transform? SpeedNeedle { get; set; }

    internal Transform? FuelNeedle { get; set; }

    internal Transform? SteeringWheel { get; set; }

    /// <summary>The speed the speedometer's scale ends at.</summary>
    internal float DialTopKmh { get; set; } = 200f;

    public bool IsShown => _shown;

    /// <summary>The steering wheel's turn in degrees, anticlockwise to the driver.</summary>
    public float WheelAngle { get; private set; }

    private VehicleController? Car => CompanionLookup.Get(ref _car, this);

    protected override void OnEnabled()
    {
        _cameras = GameServices.Find<IGameCameras>(SceneObject.Scene);
        _player = GameServices.Find<IPlayerDriver>(SceneObject.Scene);
        Show(false);
        HideOutside(false);
    }

    protected override void OnDisabled()
    {
        Show(false);
        HideOutside(false);
    }

    protected override void OnFrame()
    {
        var show = _cameras?.ActiveCamera == GameCameraType.Driver
            && _player is { IsPlayerInCar: true } player
            && player.ActiveCar is { } active && active.SceneObject == SceneObject;
        if (show != _shown)
            Show(show);
        // The outside hides only once the view is in the seat, so the flight in still sees a whole car.
        var seated = show && _player is { IsSeated: true };
        if (seated != _outsideHidden)
            HideOutside(seated);
        if (!show || Car is not { } car)
            return;
        WheelAngle = CabinGauges.WheelStep(WheelAngle, CabinGauges.WheelTarget(car.Input.Steer), SceneObject.Scene.Runtime.Clock.DeltaTime);
        Turn(SteeringWheel, WheelAngle);
        Turn(SpeedNeedle, CabinGauges.SpeedNeedle(car.SpeedKmh, DialTopKmh));
        var tank = car.FuelTank.Capacity;
        Turn(FuelNeedle, CabinGauges.FuelNeedle(tank > 0f ? car.FuelAmount / tank : 0f));
    }

    private void Show(bool show)
    {
        _shown = show;
        Interior?.SetActive(show);
    }

    private void HideOutside(bool hide)
    {
        _outsideHidden = hide;
        foreach (var panel in Exterior)
            if (panel.IsAlive)
                panel.Visible = !hide;
    }

    private static void Turn(Transform? part, float degrees)
    {
        if (part != null)
            part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
    }
}
