using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Core.Data;
using Curbside.Game.Core.Seams;
using Curbside.Game.Vehicles.Seams;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Vehicles;

/// <summary>
/// The game's face of one package car, on the car's root object: one place to reach the car's
/// handlers, and the operations that move, stop, repair or switch the car.
/// </summary>
public sealed class MyCarController : Component
{
    /// <summary>Speed in km/h from which the car counts as moving.</summary>
    public const float MovingSpeedKmh = 2f;

    /// <summary>How far <see cref="ResetCar"/> lifts the car before dropping it upright.</summary>
    public const float ResetLift = 3f;

    /// <summary>Metres from a lane within which <see cref="ResetCar"/> puts the car on it.</summary>
    public const float LaneResetReach = 80f;

    /// <summary>How far above the lane a reset car is set down, so it settles on its springs.</summary>
    public const float LaneResetLift = 0.6f;

    private ICarCargo? _cargoHandler;
    private TrunkContentController? _trunkContent;
    private ICarDamage? _damage;
    private ICarFuel? _fuel;
    private CarInteractionHandler? _interactionHandler;
    private CarPassengerHandler? _passenger;
    private CarCamerasHandler? _cameras;
    private CarArrowsHandler? _arrows;
    private VehicleController? _car;
    private Rigidbody? _rig;

    /// <summary>Which car this is; its id becomes the saved car id when the player takes it.</summary>
    public CarSO? CarInfo { get; internal set; }

    public ICarCargo? CargoHandler => CompanionLookup.Get(ref _cargoHandler, this);

    public TrunkContentController? TrunkContent => CompanionLookup.Get(ref _trunkContent, this);

    public ICarDamage? DamageHandler => CompanionLookup.Get(ref _damage, this);

    public ICarFuel? Fuel => CompanionLookup.Get(ref _fuel, this);

    public CarInteractionHandler? InteractionHandler => CompanionLookup.Get(ref _interactionHandler, this);

    public CarPassengerHandler? PassengerHandler => CompanionLookup.Get(ref _passenger, this);

    public CarCamerasHandler? CamerasHandler => CompanionLookup.Get(ref _cameras, this);

    public CarArrowsHandler? ArrowsHandler => CompanionLookup.Get(ref _arrows, this);

    public VehicleController PackageCar => CompanionLookup.Get(ref _car, this)
        ?? throw new InvalidOperationException($"The car '{Name}' has no package car.");

    private Rigidbody Rig => CompanionLookup.Get(ref _rig, this) ?? PackageCar.Rigidbody;

    public bool IsCarMoving => PackageCar.SpeedKmh >= MovingSpeedKmh;

    /// <summary>Shows or hides the whole car; a hidden car keeps its state. Its points are hidden either way.</summary>
    public void Enable(bool enable)
    {
        SceneObject.SetActive(enable);
        InteractionHandler?.HideAllInteractables();
    }

    /// <summary>The player finished getting in (true) or out (false).</summary>
    public void OnEnterCar(bool enter)
    {
        InteractionHandler?.OnPlayerEnter(enter);
        Fuel?.OnPlayerEnterCar(enter);
    }

    /// <summary>Stops the car dead: through a kinematic switch, so no contact or spring adds motion back this step.</summary>
    public void StopCar()
    {
        var rig = Rig;
        rig.IsKinematic = true;
        rig.IsKinematic = false;
        rig.Velocity = Vector3.Zero;
        rig.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Zeroes the speed for this step only; callers repeat it every frame to keep the car still.</summary>
    public void HoldStationary() => Rig.Velocity = Vector3.Zero;

    /// <summary>
    /// Puts a stuck or stranded car back on the nearest lane, facing the way it runs (while the
    /// maps lead somewhere, the way the route sets off), just above
    /// the road; off every road it is lifted upright where it stands.
    /// </summary>
    public void ResetCar()
    {
        var rig = Rig;
        rig.Velocity = Vector3.Zero;
        rig.AngularVelocity = Vector3.Zero;
        var lanes = GameServices.Find<IRoadLanes>(SceneObject.Scene);
        if (lanes?.NearestLane(rig.Position, Transform.Forward, LaneResetReach) is { } lane)
        {
            var yaw = MathF.Atan2(-lane.Direction.X, -lane.Direction.Z);
            SetPositionAndRotation(RoadUnder(lane.Point) + Vector3.UnitY * LaneResetLift, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            return;
        }
        SetPositionAndRotation(rig.Position + Vector3.UnitY * ResetLift, Quaternion.CreateFromAxisAngle(Vector3.UnitY, Yaw(rig.Rotation)));
    }

    public void Repair() => PackageCar.Repair();

    public void SetPosition(Vector3 position) => Rig.Position = position;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var rig = Rig;
        rig.Rotation = rotation;
        rig.Position = position;
    }

    protected override void OnFirstFrame()
    {
        if (InteractionHandler is not { } handler)
            return;
        handler.EnterEvent += OnEnterRequested;
        handler.ExitEvent += OnExitRequested;
    }

    protected override void OnDestroyed()
    {
        if (_interactionHandler == null)
            return;
        _interactionHandler.EnterEvent -= OnEnterRequested;
        _interactionHandler.ExitEvent -= OnExitRequested;
    }

    private void OnEnterRequested() => Driver()?.EnterCar(this, instant: false, ignoreCarId: false);

    private void OnExitRequested() => Driver()?.ExitCar(instant: false);

    private IPlayerDriver? Driver()
    {
        var driver = Core.Seams.GameServices.Find<IPlayerDriver>(SceneObject.Scene);
        if (driver == null)
            Log.Warning($"No player in the scene to take the car '{Name}'.");
        return driver;
    }

    /// <summary>The heading about the world up axis of a rotation, whatever its pitch and roll.</summary>
    /// <summary>The top of whatever carries the lane there, a bridge deck or the street, looking past this car's own body.</summary>
    private Vector3 RoadUnder(Vector3 lanePoint)
    {
        const float castHeight = 15f;
        var physics = SceneObject.Scene.Physics;
        var from = lanePoint + Vector3.UnitY * castHeight;
        for (var tries = 0; tries < 4; tries++)
        {
            if (!physics.Raycast(from, -Vector3.UnitY, castHeight * 2f, out var hit, PackageCar.GroundMask))
                break;
            if (hit.Collider.GetComponentInParent<MyCarController>() != this)
                return hit.Point;
            from = hit.Point - Vector3.UnitY * 0.05f;
        }
        return lanePoint;
    }

    private static float Yaw(Quaternion rotation)
    {
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var flat = forward with { Y = 0f };
        if (flat.LengthSquared() < 1e-8f)
        {
            // Nose straight up or down: the roof or the floor tells the heading instead.
            var up = Vector3.Transform(Vector3.UnitY, rotation);
            flat = (forward.Y > 0f ? -up : up) with { Y = 0f };
        }
        return MathF.Atan2(-flat.X, -flat.Z);
    }
}
