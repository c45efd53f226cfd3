using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.Tweening;
using Curbside.Game.Audio;
using Curbside.Game.Player.Interaction;
using Curbside.Game.Player.Props;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content;

/// <summary>
/// A hinged door in a frame with its interaction point: the world button in front of it swings
/// the leaf open or shut, with a creak as it opens and a knock as it closes. The frame faces +Z;
/// the leaf hinges on its left post and opens away from whoever stands in front.
/// </summary>
internal static class DoorTemplate
{
    public const float LeafWidth = 1.2f;
    public const float LeafHeight = 2.2f;

    /// <summary>How far the leaf swings, in degrees about its hinge.</summary>
    public const float OpenedYaw = 100f;

    public const float SwingSeconds = 0.8f;

    /// <summary>The posts' centres either side of the leaf; the colliders and the frame mesh share them.</summary>
    private const float PostX = LeafWidth / 2f + 0.08f;

    private static readonly Vector3 PostCentre = new(PostX, 1.25f, 0f);
    private static readonly Vector3 PostSize = new(0.16f, 2.5f, 0.2f);

    private static readonly Lazy<Mesh> FrameMesh = new(BuildFrame);
    private static readonly Lazy<Mesh> LeafMesh = new(BuildLeaf);
    private static readonly Lazy<AudioClip> CreakClip = new(() => SoundSynth.Chime("Door creak", 180f, 260f, 0.45f, 0.3f));
    private static readonly Lazy<AudioClip> KnockClip = new(() => SoundSynth.Tone("Door knock", 85f, 0.16f, 0.6f));
    private static readonly Material DoorMaterial = new("Door", Color.White);
    private static readonly Material MarkerMaterial = new("Door marker", new Color(255, 200, 40, 255)) { Emissive = new Color(140, 100, 10, 255) };

    public static RotateInteractable Build(SceneObject parent, string name, Vector3 position, float yawDegrees)
    {
        var root = new SceneObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathUtil.Deg2Rad);
        SceneParts.AddRenderer(root, FrameMesh.Value, DoorMaterial);
        SceneParts.AddBoxCollider(root, "Left post", PostCentre with { X = -PostX }, PostSize);
        SceneParts.AddBoxCollider(root, "Right post", PostCentre, PostSize);

        var hinge = new SceneObject("Hinge", root);
        hinge.Transform.LocalPosition = new Vector3(-LeafWidth / 2f, 0f, 0f);
        var leaf = new SceneObject("Leaf", hinge);
        leaf.Transform.LocalPosition = new Vector3(LeafWidth / 2f, LeafHeight / 2f, 0f);
        SceneParts.AddRenderer(leaf, LeafMesh.Value, DoorMaterial);
        leaf.AddComponent<BoxCollider>().Size = new Vector3(LeafWidth, LeafHeight, 0.08f);
        var rotation = hinge.AddComponent<OpenCloseRotation>();
        rotation.AnimTime = SwingSeconds;
        rotation.OpenedAngle = new Vector3(0f, OpenedYaw, 0f);
        rotation.OpenEase = t => Easing.Evaluate(Ease.OutCubic, t);
        rotation.CloseEase = t => Easing.Evaluate(Ease.InOutQuad, t);

        var marker = new SceneObject("Marker", root);
        marker.Transform.LocalPosition = new Vector3(0f, 2.75f, 0f);
        SceneParts.AddRenderer(marker, MeshShapes.Sphere(0.12f, 12, 8), MarkerMaterial);

        var point = root.AddComponent<RotateInteractable>();
        point.Rotatable = rotation;
        point.View = marker;
        point.Ui = WorldButtonFactory.Create(root, "Hud_Open", new Vector3(0.25f, 1.45f, 0.45f));
        point.OpenSound = SceneParts.AddSound(root, "Open sound", new Vector3(0f, 1.2f, 0f), CreakClip.Value, 30f);
        point.CloseSound = SceneParts.AddSound(root, "Close sound", new Vector3(0f, 1.2f, 0f), KnockClip.Value, 30f);
        return point;
    }

    /// <summary>Two posts, a lintel and a sill in dark timber.</summary>
    private static Mesh BuildFrame()
    {
        var frame = new MeshBuilder { Color = new Color(92, 64, 44, 255) };
        frame.AddBox(PostCentre with { X = -PostX }, PostSize);
        frame.AddBox(PostCentre, PostSize);
        frame.AddBox(new Vector3(0f, 2.41f, 0f), new Vector3(LeafWidth + 0.32f, 0.18f, 0.22f));
        frame.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(LeafWidth + 0.32f, 0.04f, 0.24f));
        return frame.Build("Door frame");
    }

    /// <summary>A painted leaf with two raised panels and a brass handle on both faces, centred on its object.</summary>
    private static Mesh BuildLeaf()
    {
        var leaf = new MeshBuilder { Color = new Color(46, 104, 92, 255) };
        leaf.AddBox(Vector3.Zero, new Vector3(LeafWidth - 0.02f, LeafHeight - 0.02f, 0.07f));
        leaf.Color = new Color(60, 126, 112, 255);
        foreach (var side in new[] { -1f, 1f })
        {
            leaf.AddBox(new Vector3(0f, 0.45f, side * 0.04f), new Vector3(0.8f, 0.8f, 0.02f));
            leaf.AddBox(new Vector3(0f, -0.5f, side * 0.04f), new Vector3(0.8f, 0.8f, 0.02f));
        }
        leaf.Color = new Color(212, 170, 70, 255);
        leaf.AddBox(new Vector3(LeafWidth / 2f - 0.15f, -0.1f, 0f), new Vector3(0.06f, 0.06f, 0.2f));
        return leaf.Build("Door leaf");
    }
}
