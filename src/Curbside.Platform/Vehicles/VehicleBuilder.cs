using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// Builds a drivable car from a <see cref="VehicleBlueprint"/>: a root with the chassis body, a box
/// collider each for the lower body and the cabin, the controller, damage and engine sound;
/// separate body panels that dent; and one child per wheel whose model turns and steers. The
/// root's origin is on the ground under the car's middle, so the car can be placed on a road.
/// </summary>
public static class VehicleBuilder
{
    private const float Gravity = 9.81f;

    /// <summary>Share of the suspension travel the car's weight presses in at rest.</summary>
    private const float RestSag = 0.28f;

    private static readonly Material Paint = new("Vehicle paint", Color.White);
    private static readonly Material Glass = new("Vehicle glass", Color.White);
    internal static readonly Color HeadlightColor = new(255, 250, 226, 255);
    internal static readonly Color TailLightColor = new(210, 30, 30, 255);
    private static readonly Material Headlights = new("Vehicle headlights", HeadlightColor) { Emissive = new Color(150, 146, 120, 255) };
    private static readonly Material TailLights = new("Vehicle tail lights", TailLightColor) { Emissive = new Color(110, 10, 10, 255) };

    /// <param name="meshes">The model's meshes when several cars share them; null makes the car its own.</param>
    public static VehicleController Build(VehicleBlueprint blueprint, Vector3 position, Quaternion rotation, SceneObject? parent = null, VehicleMeshSet? meshes = null)
    {
        meshes ??= VehicleMeshSet.For(blueprint);
        var root = new SceneObject(blueprint.Name, parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;

        AddPanels(root, meshes, deforms: true);
        AddColliders(root, blueprint);

        var body = root.AddComponent<Rigidbody>();
        body.Mass = blueprint.Mass;
        body.CenterOfMass = new Vector3(0f, blueprint.GroundClearance + blueprint.BodyHeight * 0.1f, 0f);
        body.AngularDrag = 0.3f;

        var car = root.AddComponent<VehicleController>();
        car.Engine = VehicleEngine.FromPower(blueprint.EnginePowerKw);
        car.Gearbox = GearboxFor(blueprint, car.Engine);
        car.TopSpeedKmh = blueprint.TopSpeedKmh;
        car.FuelTank.Capacity = blueprint.FuelCapacity;
        car.FuelTank.Amount = blueprint.FuelCapacity;
        car.FuelTank.IdleLitresPerHour = blueprint.IdleFuelPerHour;
        car.FuelTank.FullLitresPerHour = blueprint.FullFuelPerHour;
        car.BrakeForce = blueprint.Mass * Gravity * 0.95f;
        car.AntiRollStiffness = blueprint.Mass * 25f;
        AddWheels(root, blueprint, meshes.Wheel);
        BlobShadow.Add(root, blueprint.Width, blueprint.Length);
        car.RefreshWheels();

        root.AddComponent<VehicleDamage>();
        root.AddComponent<VehicleEngineSound>();
        return car;
    }

    /// <summary>The car's look alone, standing on the ground at its origin: no body, wheels or physics, for a display lot or a stage.</summary>
    public static SceneObject BuildModel(VehicleBlueprint blueprint, SceneObject? parent = null)
    {
        var root = new SceneObject(blueprint.Name + " model", parent);
        var meshes = VehicleMeshSet.For(blueprint);
        AddPanels(root, meshes, deforms: false);
        var mesh = meshes.Wheel;
        foreach (var hub in WheelHubs(blueprint))
        {
            var wheel = new SceneObject("Wheel", root);
            wheel.Transform.LocalPosition = new Vector3(hub.X, blueprint.WheelRadius, hub.Z);
            var renderer = wheel.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = Paint;
        }
        // Nothing on a model moves, so it draws as one merged mesh per material, under the model so it hides with it.
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>())
            renderer.IsStatic = true;
        StaticBatcher.Combine(root, cellSize: float.PositiveInfinity);
        return root;
    }

    /// <summary>Final drive chosen so the top gear reaches the top speed at the rev limit.</summary>
    private static VehicleGearbox GearboxFor(VehicleBlueprint blueprint, VehicleEngine engine)
    {
        var top = blueprint.GearRatios[^1];
        var wheelTurnsAtTopSpeed = blueprint.TopSpeedKmh / 3.6f / blueprint.WheelRadius;
        var engineTurnsAtLimit = engine.MaxRpm * MathF.Tau / 60f;
        return new VehicleGearbox
        {
            ForwardRatios = blueprint.GearRatios,
            ReverseRatio = blueprint.ReverseRatio,
            FinalDrive = engineTurnsAtLimit / (wheelTurnsAtTopSpeed * top),
        };
    }

    /// <param name="deforms">The panels dent on hits: a drivable car's do, a model's do not.</param>
    private static void AddPanels(SceneObject root, VehicleMeshSet meshes, bool deforms)
    {
        Panel(root, "Body", meshes.Body, Paint, deforms);
        Panel(root, "Cabin", meshes.Cabin, Paint, deforms);
        Panel(root, "Bumpers", meshes.Bumpers, Paint, deforms);
        Panel(root, "Glass", meshes.Glass, Glass, deforms: false);
        Panel(root, "Headlights", meshes.Headlights, Headlights, deforms: false);
        Panel(root, "Tail lights", meshes.TailLights, TailLights, deforms: false);
    }

    private static void Panel(SceneObject root, string name, Mesh mesh, Material material, bool deforms)
    {
        var panel = new SceneObject(name, root);
        var renderer = panel.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        if (deforms)
            panel.AddComponent<DeformablePanel>();
    }

    private static void AddColliders(SceneObject root, VehicleBlueprint blueprint)
    {
        var chassis = new SceneObject("Chassis collider", root);
        chassis.Transform.LocalPosition = new Vector3(0f, blueprint.GroundClearance + blueprint.BodyHeight * 0.5f, 0f);
        chassis.AddComponent<BoxCollider>().Size = new Vector3(blueprint.Width, blueprint.BodyHeight, blueprint.Length + 0.3f);

        var cabin = new SceneObject("Cabin collider", root);
        // The box keeps inside the sloped screens: four fifths of the cabin's foot, about its middle.
        var cabinMiddle = (blueprint.CabinFront + blueprint.CabinRear) * 0.5f + 0.01f;
        var cabinLength = (blueprint.CabinRear - blueprint.CabinFront) * 0.8f;
        cabin.Transform.LocalPosition = new Vector3(0f, blueprint.GroundClearance + blueprint.BodyHeight + blueprint.CabinHeight * 0.5f, blueprint.Length * cabinMiddle);
        cabin.AddComponent<BoxCollider>().Size = new Vector3(blueprint.Width * 0.86f, blueprint.CabinHeight, blueprint.Length * cabinLength);
    }

    private static void AddWheels(SceneObject root, VehicleBlueprint blueprint, Mesh mesh)
    {
        var travel = blueprint.SuspensionTravel;
        var positions = WheelHubs(blueprint);
        var count = positions.Count;
        var spring = blueprint.Mass * Gravity / (count * RestSag * travel);
        var damper = 2f * 0.35f * MathF.Sqrt(spring * blueprint.Mass / count);
        for (var i = 0; i < positions.Count; i++)
        {
            var hub = positions[i];
            var front = hub.Z < 0f;
            var side = hub.X < 0f ? "left" : "right";
            var wheelObject = new SceneObject($"Wheel {(front ? "front" : "rear")} {side}", root);
            // The mount sits above the hub by the spring's length at rest.
            wheelObject.Transform.LocalPosition = new Vector3(hub.X, blueprint.WheelRadius + travel * (1f - RestSag), hub.Z);
            var wheel = wheelObject.AddComponent<VehicleWheel>();
            wheel.Radius = blueprint.WheelRadius;
            wheel.SuspensionRestLength = travel;
            wheel.Spring = spring;
            wheel.Damper = damper;
            wheel.Steer = front;
            wheel.Drive = blueprint.RearWheelDrive != front;
            wheel.Handbrake = !front;

            var model = new SceneObject("Model", wheelObject);
            model.Transform.LocalPosition = new Vector3(0f, -travel * (1f - RestSag), 0f);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = Paint;
            wheel.Model = model;
        }
    }

    /// <summary>Where the wheels' hubs are, on the ground under the car's origin: the blueprint's own or one at each corner of the wheelbase and track.</summary>
    internal static IReadOnlyList<Vector3> WheelHubs(VehicleBlueprint blueprint) => blueprint.WheelPositions ?? DefaultWheelPositions(blueprint);

    private static Vector3[] DefaultWheelPositions(VehicleBlueprint blueprint)
    {
        var x = blueprint.Track * 0.5f;
        var z = blueprint.Wheelbase * 0.5f;
        return [new(-x, 0f, -z), new(x, 0f, -z), new(-x, 0f, z), new(x, 0f, z)];
    }
}
