using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.Tweening;
using Curbside.Game.Audio;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Player.Props;
using Curbside.Platform.Vehicles;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Cars;

/// <summary>
/// The doors, trunk lid and hood of a player car: each a painted panel on a hinge that swings
/// open and shut through its interaction point, with a latch click as it opens and a thud as it shuts.
/// </summary>
internal static class CarOpeningParts
{
    public const float DoorOpenYaw = 70f;
    public const float TrunkOpenPitch = -70f;
    public const float HoodOpenPitch = 55f;
    public const float SwingSeconds = 0.45f;

    public const string OpenKey = "Hud_Open";
    public const string CloseKey = "Hud_Close";

    private const float PanelThickness = 0.05f;

    private static readonly Material PanelMaterial = new("Car opening panel", Color.White);
    private static readonly Material HandleMaterial = new("Car handle", new Color(255, 214, 90, 255)) { Emissive = new Color(120, 96, 20, 255) };

    /// <summary>A front door on the left (driver's) or right side, hinged at its front edge.</summary>
    public static RotateInteractable Door(SceneObject root, VehicleBlueprint blueprint, bool left)
    {
        var side = left ? -1f : 1f;
        var length = blueprint.Length * 0.25f;
        var height = blueprint.BodyHeight * 0.8f;
        var x = side * (blueprint.Width * 0.5f + PanelThickness * 0.5f);
        var hinge = new Vector3(x, blueprint.GroundClearance + blueprint.BodyHeight * 0.5f, -blueprint.Length * 0.2f);
        var leaf = new Vector3(0f, 0f, length * 0.5f);
        var effects = SoundEffects.Of(root.Scene.Runtime);
        return Part(root, left ? "Driver door" : "Passenger door", blueprint, hinge, (effects.DoorOpen, effects.DoorClose),
            leaf, new Vector3(PanelThickness, height, length - 0.04f),
            new Vector3(0f, side * DoorOpenYaw, 0f),
            handle: new Vector3(side * 0.03f, height * 0.3f, length * 0.8f),
            button: new Vector3(side * (blueprint.Width * 0.5f + 0.5f), 1.25f, -blueprint.Length * 0.12f));
    }

    /// <summary>The lid over the rear deck, hinged where the cabin ends.</summary>
    public static RotateInteractable TrunkLid(SceneObject root, VehicleBlueprint blueprint)
    {
        var depth = blueprint.Length * 0.2f - 0.04f;
        var top = blueprint.GroundClearance + blueprint.BodyHeight + PanelThickness * 0.5f;
        var hinge = new Vector3(0f, top, blueprint.Length * 0.3f + 0.02f);
        var effects = SoundEffects.Of(root.Scene.Runtime);
        return Part(root, "Trunk lid", blueprint, hinge, (effects.TrunkOpen, effects.TrunkClose),
            new Vector3(0f, 0f, depth * 0.5f), new Vector3(blueprint.Width * 0.9f, PanelThickness, depth),
            new Vector3(TrunkOpenPitch, 0f, 0f),
            handle: new Vector3(0f, 0.03f, depth * 0.9f),
            button: new Vector3(0f, top + 0.8f, blueprint.Length * 0.5f + 0.7f));
    }

    /// <summary>The hood over the engine, hinged at the windscreen's foot and reaching to the nose, so a long-bonneted car has a long hood.</summary>
    public static RotateInteractable Hood(SceneObject root, VehicleBlueprint blueprint)
    {
        var depth = blueprint.Length * (0.5f + blueprint.CabinFront) - 0.04f;
        var top = blueprint.GroundClearance + blueprint.BodyHeight + PanelThickness * 0.5f;
        var hinge = new Vector3(0f, top, blueprint.Length * blueprint.CabinFront - 0.02f);
        var effects = SoundEffects.Of(root.Scene.Runtime);
        return Part(root, "Hood", blueprint, hinge, (effects.TrunkOpen, effects.TrunkClose),
            new Vector3(0f, 0f, -depth * 0.5f), new Vector3(blueprint.Width * 0.9f, PanelThickness, depth),
            new Vector3(HoodOpenPitch, 0f, 0f),
            handle: new Vector3(0f, 0.03f, -depth * 0.9f),
            button: new Vector3(0f, top + 0.8f, -blueprint.Length * 0.5f - 0.7f));
    }

    /// <summary>
    /// One swinging panel. The point sits on the hinge with its swing, so the hinge's own
    /// rotation is the part's rotation; the button stays on the car body so it does not swing away.
    /// </summary>
    private static RotateInteractable Part(SceneObject root, string name, VehicleBlueprint blueprint, Vector3 hingePosition, (AudioClip Open, AudioClip Close) sounds,
        Vector3 leafCentre, Vector3 leafSize, Vector3 openAngle, Vector3 handle, Vector3 button)
    {
        var hinge = new SceneObject(name, root);
        hinge.Transform.LocalPosition = hingePosition;
        var panel = new MeshBuilder { Color = SceneParts.Shade(blueprint.BodyColor, 0.92f) };
        panel.AddBox(leafCentre, leafSize);
        SceneParts.AddRenderer(hinge, panel.Build($"{blueprint.Name} {name}"), PanelMaterial);

        var rotation = hinge.AddComponent<OpenCloseRotation>();
        rotation.AnimTime = SwingSeconds;
        rotation.OpenedAngle = openAngle;
        rotation.OpenEase = t => Easing.Evaluate(Ease.OutCubic, t);
        rotation.CloseEase = t => Easing.Evaluate(Ease.InQuad, t);

        var marker = new SceneObject("Handle", hinge);
        marker.Transform.LocalPosition = handle;
        SceneParts.AddRenderer(marker, MeshShapes.Box(new Vector3(0.06f, 0.04f, 0.14f)), HandleMaterial);

        var point = hinge.AddComponent<RotateInteractable>();
        point.Rotatable = rotation;
        point.View = marker;
        point.Ui = WorldButtonFactory.Create(root, OpenKey, button);
        point.OpenLabelKey = OpenKey;
        point.CloseLabelKey = CloseKey;
        point.OpenSound = SceneParts.AddSound(root, name + " open sound", hingePosition, sounds.Open, 25f);
        point.CloseSound = SceneParts.AddSound(root, name + " close sound", hingePosition, sounds.Close, 25f);
        return point;
    }
}
