using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Audio;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Player.Props;

namespace Curbside.Game.Tests.Player;

/// <summary>
/// A camera at the origin looking down -Z and interaction points four metres in front of it,
/// each with its world button, so tests click them where they appear on screen.
/// </summary>
internal static class InteractionScene
{
    /// <param name="picking">Carries the scene's one raycaster, which clicks through whichever camera is active.</param>
    public static Camera AddCamera(Vector3 position, bool picking = true)
    {
        var camera = new SceneObject("Camera");
        camera.Transform.Position = position;
        if (picking)
            camera.AddComponent<MyRaycaster>();
        return camera.AddComponent<Camera>();
    }

    /// <summary>A plain point with a marker and one additional view, its button shown.</summary>
    public static VisualInteractable AddPoint(Vector3 position)
    {
        var root = new SceneObject("Point");
        root.Transform.Position = position;
        var point = root.AddComponent<VisualInteractable>();
        Equip(point);
        return point;
    }

    /// <summary>A door: a hinge turning 90° about Y in <paramref name="animTime"/> seconds, with a free rigid body on its leaf.</summary>
    public static RotateInteractable AddDoor(Vector3 position, float animTime)
    {
        var root = new SceneObject("Door");
        root.Transform.Position = position;
        var hinge = new SceneObject("Hinge", root);
        var leaf = new SceneObject("Leaf", hinge);
        leaf.Transform.LocalPosition = new Vector3(0.6f, 1f, 0f);
        leaf.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2f, 0.1f);
        leaf.AddComponent<Rigidbody>().UseGravity = false;
        var rotation = hinge.AddComponent<OpenCloseRotation>();
        rotation.AnimTime = animTime;
        rotation.OpenedAngle = new Vector3(0f, 90f, 0f);

        var door = root.AddComponent<RotateInteractable>();
        door.Rotatable = rotation;
        door.OpenSound = AddSound(root, "Open sound");
        door.CloseSound = AddSound(root, "Close sound");
        Equip(door);
        return door;
    }

    /// <summary>Clicks the point's button where it is on screen and lets the UI handle it.</summary>
    public static void ClickButton(TestGame game, VisualInteractable point)
    {
        game.Host.Input.Click(ScreenSpot(point));
        game.RunFrames(2);
    }

    /// <summary>The middle of the point's button on screen.</summary>
    public static Vector2 ScreenSpot(VisualInteractable point) =>
        point.Ui!.SceneObject.GetComponentInChildren<UiButton>(includeInactive: true)!.Rect.ScreenBounds.Center;

    private static void Equip(VisualInteractable point)
    {
        var root = point.SceneObject;
        point.Ui = WorldButtonFactory.Create(root, "Hud_Interact", new Vector3(0f, 1.5f, 0.5f));
        point.Ui.Show(true);
        point.View = new SceneObject("Marker", root);
        point.AdditionalViews = [new SceneObject("Glow", root)];
    }

    private static SoundPlayer AddSound(SceneObject parent, string name)
    {
        var holder = new SceneObject(name, parent);
        holder.AddComponent<AudioSource>().Clip = SoundSynth.Tone(name, 440f, 0.3f, sampleRate: 8000);
        return holder.AddComponent<SoundPlayer>();
    }
}
