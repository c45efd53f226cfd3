using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Vehicles;
using Curbside.Platform.Vehicles;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// Puts a car's inside under its root: the still shell as one renderer, the steering wheel on its
/// column and the two needles on their dials, all under one object the <see cref="CarCabin"/> shows
/// from the driver's seat. Few renderers, so the seated view costs few draws.
/// </summary>
internal static class CabinBuilder
{
    /// <summary>The mirrors' picture is drawn every this many frames: behind the car changes slowly enough.</summary>
    public const int RearViewInterval = 3;

    /// <summary>Metres the mirrors see back: past it a mirror's handful of pixels would show little but its drawing cost.</summary>
    public const float RearViewReach = 100f;

    private static readonly Material Inside = new("Car cabin", Color.White);
    private static readonly Material Needles = new("Cabin needles", Color.White) { Emissive = new Color(120, 50, 10, 255) };

    /// <summary>The car's outside panels the seated view never sees: the cabin's shell and glass, bumpers, lamps and wheels.</summary>
    private static readonly string[] OutsideOnly = ["Cabin", "Glass", "Bumpers", "Headlights", "Tail lights"];

    /// <param name="hidden">More panels to hide from the driver's seat (doors, trunk lid) besides the model's own.</param>
    public static CarCabin Add(SceneObject root, VehicleBlueprint blueprint, IEnumerable<SceneObject> hidden)
    {
        var meshes = CabinMeshes.For(blueprint);
        var layout = meshes.Layout;
        var interior = new SceneObject("Cabin inside", root);
        SceneParts.AddRenderer(interior, meshes.Shell, Inside);

        var column = new SceneObject("Steering column", interior);
        column.Transform.LocalPosition = layout.WheelCentre;
        column.Transform.LocalRotation = CabinMeshes.WheelTiltRotation;
        var wheel = SceneParts.AddPiece(column, "Steering wheel", Vector3.Zero, meshes.Wheel, Inside);

        var rearView = new SceneObject("Rear view", interior);
        Matrix4x4.Decompose(CabinMirror.RearViewPose(layout, blueprint.Length), out _, out var rotation, out var position);
        rearView.Transform.LocalPosition = position;
        rearView.Transform.LocalRotation = rotation;
        var picture = rearView.AddComponent<PictureCamera>();
        picture.FrameInterval = RearViewInterval;
        picture.FarClip = RearViewReach;
        SceneParts.AddPiece(interior, "Mirror glass", Vector3.Zero, meshes.MirrorGlass, new Material($"{blueprint.Name} mirrors", Color.White) { Picture = picture });

        var cabin = root.AddComponent<CarCabin>();
        cabin.Interior = interior;
        cabin.SteeringWheel = wheel.Transform;
        cabin.SpeedNeedle = SceneParts.AddPiece(interior, "Speed needle", layout.SpeedDial, meshes.SpeedNeedle, Needles).Transform;
        cabin.FuelNeedle = SceneParts.AddPiece(interior, "Fuel needle", layout.FuelDial, meshes.FuelNeedle, Needles).Transform;
        cabin.DialTopKmh = meshes.DialTopKmh;
        cabin.Exterior = [.. OutsidePanels(root, hidden)];

        return cabin;
    }

    private static IEnumerable<MeshRenderer> OutsidePanels(SceneObject root, IEnumerable<SceneObject> hidden)
    {
        foreach (var name in OutsideOnly)
            if (root.FindChild(name)?.GetComponent<MeshRenderer>() is { } panel)
                yield return panel;
        foreach (var wheel in root.GetComponentsInChildren<VehicleWheel>(includeInactive: true))
            foreach (var renderer in wheel.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                yield return renderer;
        foreach (var part in hidden)
            if (part.GetComponent<MeshRenderer>() is { } renderer)
                yield return renderer;
    }
}
