using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Audio;
using Curbside.Game.Content.Characters;
using Curbside.Game.Content.Warehouse;
using Curbside.Game.Core;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Story.Events;
using Curbside.Game.Vehicles;
using Curbside.Game.World.Ragdolls;
using Curbside.Platform.Vehicles;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// A player car template: the package car from its blueprint, then the game's controller and
/// every handler on the root, the doors, lids and enter point, a driver, seats, camera anchors,
/// route arrows per view, a trunk toy, the cargo hold and wheels that the game spins by the distance driven.
/// All points are placed from the blueprint's size, so each model gets its own.
/// </summary>
internal static class PlayerCarBuilder
{
    /// <summary>Trunk lid angle while the story's toy is shown: partly open, so the toy is seen over the rim.</summary>
    public const float ToyTrunkAngle = -40f;

    /// <summary>The tag of the player car's body colliders, which drive-in markers answer to.</summary>
    public const string PlayerCarTag = "PlayerCar";

    /// <summary>Degrees above the car's nose the dummy is thrown at.</summary>
    public const float DummyLaunchPitch = 25f;

    /// <summary>The body's knocks and the tyres' squeal, heard from around the car.</summary>
    private static void AddSounds(SceneObject root)
    {
        var effects = SoundEffects.Of(root.Scene.Runtime);
        var impacts = root.AddComponent<CarImpactSound>();
        impacts.Knocks = effects.Knocks;
        impacts.Source = SceneParts.AddSound(root, "Impact sound", Vector3.Zero, effects.Knocks[0], 40f).Source;
        var screech = root.AddComponent<TyreScreechSound>();
        screech.Source = SceneParts.AddSound(root, "Tyre screech", Vector3.Zero, effects.TyreScreech, 60f).Source;
    }

    /// <param name="cargoSlots">Goods the trunk holds: the capacity of the car's cargo class.</param>
    public static SceneObject Build(VehicleBlueprint blueprint, int cargoSlots, SceneObject? parent)
    {
        var root = VehicleBuilder.Build(blueprint, Vector3.Zero, Quaternion.Identity, parent).SceneObject;
        root.AddComponent<MyCarController>();
        root.AddComponent<CarDamageHandler>();
        root.AddComponent<CarFuelHandler>();
        AddSounds(root);
        foreach (var collider in root.GetComponentsInChildren<Collider>(includeInactive: true))
            collider.SceneObject.Tag = PlayerCarTag;
        var waist = blueprint.GroundClearance + blueprint.BodyHeight;
        var side = blueprint.Width * 0.5f;
        var length = blueprint.Length;

        var layout = CabinMeshes.For(blueprint).Layout;
        var interaction = root.AddComponent<CarInteractionHandler>();
        var driverDoor = CarOpeningParts.Door(root, blueprint, left: true);
        var passengerDoor = CarOpeningParts.Door(root, blueprint, left: false);
        var trunk = CarOpeningParts.TrunkLid(root, blueprint);
        interaction.DriverDoorInteractable = driverDoor;
        interaction.OpeningParts = [passengerDoor, trunk, CarOpeningParts.Hood(root, blueprint)];
        interaction.EnterInteractable = EnterPoint(root, new Vector3(-side - 0.6f, 0f, -length * 0.08f));
        interaction.DriverCameraPoint = Point(root, "Driver camera point", layout.Eye);
        interaction.ExitPlayerPoint = Point(root, "Exit player point", new Vector3(-side - 0.9f, 0f, -length * 0.05f), yawDegrees: 90f);
        interaction.EnterAnimWaypoints =
        [
            Point(root, "Enter waypoint 1", new Vector3(-side - 1.1f, 1.6f, -length * 0.08f)),
            Point(root, "Enter waypoint 2", new Vector3(-side - 0.2f, waist + 0.4f, -length * 0.02f)),
        ];
        interaction.ExitAnimWaypoints =
        [
            Point(root, "Exit waypoint 1", new Vector3(-side - 0.2f, waist + 0.4f, -length * 0.02f)),
            Point(root, "Exit waypoint 2", new Vector3(-side - 1.1f, 1.6f, -length * 0.08f)),
        ];

        var passenger = root.AddComponent<CarPassengerHandler>();
        // The passenger sits low beside the driver, so a reclining client's head stays under the
        // roof, and stands by the right-hand door facing away from the car, so walking forward leaves it.
        passenger.SitPoint = Point(root, "Passenger sit point", new Vector3(blueprint.Width * 0.22f, blueprint.GroundClearance + blueprint.BodyHeight * 0.2f, layout.Seat.Z));
        passenger.StandPoint = Point(root, "Passenger stand point", new Vector3(side + 0.8f, 0f, -length * 0.02f), yawDegrees: -90f);

        var cameras = root.AddComponent<CarCamerasHandler>();
        var orbitRoot = Point(root, "Taxi client orbit root", new Vector3(0f, waist, 0f));
        cameras.CameraPositions = [new CarCameraPosition(CarCameraType.TaxiClient, TaxiClientCamera(orbitRoot, side, length), orbitRoot)];

        var arrows = root.AddComponent<CarArrowsHandler>();
        arrows.Arrows =
        [
            new CameraDependency(GameCameraType.Car, CarFittings.Arrow(root, "Route arrow", new Vector3(0f, waist + blueprint.CabinHeight + 0.7f, 0f), 1.6f)),
            new CameraDependency(GameCameraType.Driver, CarFittings.Arrow(root, "Dashboard route arrow", new Vector3(-blueprint.Width * 0.1f, layout.DashTop + 0.06f, (layout.Front + layout.DashFace) * 0.5f), 0.4f)),
        ];

        var trunkContent = root.AddComponent<TrunkContentController>();
        trunkContent.Trunk = trunk;
        trunkContent.TrunkContents = [new TrunkContent(TrunkContentType.HuggyWuggy, CarFittings.Toy(root, new Vector3(0f, waist - 0.3f, length * 0.4f)), ToyTrunkAngle)];

        CargoHoldParts.Add(root, blueprint, trunk, cargoSlots);

        var driver = root.AddComponent<CarDriverHandler>();
        driver.Driver = CarFittings.Driver(root, layout.Seat);
        CabinBuilder.Add(root, blueprint, [driverDoor.SceneObject, passengerDoor.SceneObject, trunk.SceneObject]);

        AddDummyThrower(root, blueprint, waist);
        SpinWheels(root, blueprint);
        return root;
    }

    /// <summary>
    /// The crash-test dummy leaves from over the windscreen, clear of the body so it does not start
    /// inside the car, flying forward and a little up so it clears what the car hit.
    /// </summary>
    private static void AddDummyThrower(SceneObject root, VehicleBlueprint blueprint, float waist)
    {
        var spawn = new SceneObject("Dummy spawn", root);
        spawn.Transform.LocalPosition = new Vector3(0f, waist + blueprint.CabinHeight + 0.6f, -blueprint.Length * 0.2f);
        spawn.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, DummyLaunchPitch * MathUtil.Deg2Rad);
        var thrower = root.AddComponent<RagdollThrower>();
        thrower.DummyRagdollSpawn = spawn.Transform;
        thrower.RagdollTemplate = DummyTemplate.Template;
        root.AddComponent<SimpleEvent>();
    }

    /// <summary>The game spins the wheel models itself; the package still steers the wheel mounts they hang on.</summary>
    private static void SpinWheels(SceneObject root, VehicleBlueprint blueprint)
    {
        foreach (var wheel in root.GetComponentsInChildren<VehicleWheel>(includeInactive: true))
        {
            if (wheel.Model is not { } model)
                continue;
            wheel.Model = null;
            var spin = model.AddComponent<WheelRotation>();
            spin.Body = root;
            spin.Ratio = 180f / (MathF.PI * blueprint.WheelRadius);
            // Rolling forward (-Z) turns the top of the tyre forward: a negative turn about X.
            spin.RotationAxis = -Vector3.UnitX;
        }
    }

    /// <summary>
    /// The camera point of the taxi client shot, under the orbit root that turns to face the client
    /// (its -Z towards them). It stands out past the client, off towards one end of the car, and
    /// looks back between the client and the car's side, so both are in the shot.
    /// </summary>
    private static SceneObject TaxiClientCamera(SceneObject orbitRoot, float side, float length)
    {
        var camera = new SceneObject("Taxi client camera", orbitRoot);
        var position = new Vector3(length * 0.7f, 0.5f, -(side + 3.2f));
        camera.Transform.LocalPosition = position;
        var lookAt = new Vector3(0f, 0.1f, -(side + 0.5f));
        camera.Transform.LocalRotation = MathUtil.LookRotation(lookAt - position, Vector3.UnitY);
        return camera;
    }

    private static VisualInteractable EnterPoint(SceneObject root, Vector3 position)
    {
        var holder = new SceneObject("Enter point", root);
        holder.Transform.LocalPosition = position;
        var point = holder.AddComponent<VisualInteractable>();
        // Under the marker, so the button is seen only while the open door makes the point usable;
        // at seat height under the door's own button, so the two stand one over the other and both
        // read, and below the eye, so walking up to the door takes it down the view, away from the
        // HUD's lines at the top.
        var marker = new SceneObject("Marker", holder);
        point.View = marker;
        point.Ui = WorldButtonFactory.Create(marker, "Hud_GetIn", new Vector3(0f, 0.8f, 0f));
        return point;
    }

    private static SceneObject Point(SceneObject root, string name, Vector3 position, float yawDegrees = 0f)
    {
        var point = new SceneObject(name, root);
        point.Transform.LocalPosition = position;
        point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        return point;
    }
}
