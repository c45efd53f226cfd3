using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.World;
using Curbside.Platform.Animation;
using Raylib_cs;

namespace Curbside.Game.Content.Characters;

/// <summary>
/// Nettlewick, the creature that jumps out at drivers on the ring road: a lanky, moss-green thing
/// with knobbly joints, arms down to its knees, a round amber lantern for a head with one dark eye,
/// and a traffic cone jammed on top. In the story it turns out to be an old fairground figure, so it
/// stands on the same skeleton as a person and falls the same way when a car knocks it over.
/// </summary>
public static class Nettlewick
{
    public const string NameKey = "Char_Nettlewick";

    /// <summary>Lengths and widths of the skeleton: about 2.3 m tall and thin as a rake.</summary>
    public static readonly CharacterLook Look = new("Nettlewick", 1.3f, 0.72f, new Color(92, 128, 66, 255), new Color(72, 104, 56, 255),
        new Color(84, 60, 40, 255), new Color(54, 40, 28, 255), new Color(238, 112, 32, 255), Headwear.Bald);

    private const int Segments = 10;
    private const int Rings = 6;

    private static readonly Color Moss = new(92, 128, 66, 255);
    private static readonly Color DarkMoss = new(58, 86, 44, 255);
    private static readonly Color Bark = new(84, 60, 40, 255);
    private static readonly Color Lantern = new(250, 184, 60, 255);
    private static readonly Color Pupil = new(26, 20, 16, 255);
    private static readonly Color ConeOrange = new(238, 112, 32, 255);
    private static readonly Color ConeWhite = new(240, 240, 236, 255);

    private static readonly Lazy<CharacterMeshes> Meshes = new(Build);

    /// <summary>The creature standing at its root (the feet), animated, with bones that fall as a ragdoll.</summary>
    public static SceneObject Create(SceneObject parent, Vector3 localPosition, Quaternion localRotation)
    {
        var root = new SceneObject("Nettlewick", parent);
        root.Transform.LocalPosition = localPosition;
        root.Transform.LocalRotation = localRotation;
        var rig = CharacterBody.Build(root, Look, Meshes.Value);
        root.AddComponent<CharacterAnimator>().Rig = rig;
        root.AddComponent<AnimationController>().SetBool("Idle", true);
        RagdollBodies.Add(root, rig, startAnimated: true);
        return root;
    }

    private static CharacterMeshes Build()
    {
        var s = Look.Height;
        var w = Look.Girth;
        var pelvis = CharacterMeshes.Build("Nettlewick pelvis", b =>
        {
            b.Color = Bark;
            b.Transform = Matrix4x4.CreateScale(w * 1.2f, 0.8f, 0.8f * w);
            b.AddCapsule(new Vector3(0f, 0.01f * s, 0f), 0.16f, 0.3f * w, Segments, Rings);
        });
        var torso = CharacterMeshes.Build("Nettlewick torso", b =>
        {
            b.Color = Moss;
            b.Transform = Matrix4x4.CreateScale(w, 1f, 0.8f * w);
            b.AddCapsule(new Vector3(0f, 0.27f * s, 0f), 0.17f, 0.58f * s, Segments, Rings);
            b.Transform = Matrix4x4.Identity;
            // Tufts of darker moss down the chest and knobs for shoulders.
            b.Color = DarkMoss;
            for (var i = 0; i < 4; i++)
                b.AddSphere(new Vector3((i % 2 == 0 ? -0.05f : 0.05f) * w, (0.12f + 0.11f * i) * s, -0.11f * w), 0.045f, 6, 4);
            b.Color = Bark;
            b.AddSphere(new Vector3(-(0.19f * w + 0.03f), 0.49f * s, 0f), 0.07f, Segments, Rings);
            b.AddSphere(new Vector3(0.19f * w + 0.03f, 0.49f * s, 0f), 0.07f, Segments, Rings);
        });
        var head = CharacterMeshes.Build("Nettlewick head", b =>
        {
            b.Color = Bark;
            b.AddCylinder(new Vector3(0f, 0.06f * s, 0f), 0.035f, 0.14f * s, Segments);
            var centre = new Vector3(0f, 0.16f * s + 0.14f, 0f);
            b.Color = Lantern;
            b.AddSphere(centre, 0.2f, 14, 10);
            // One big eye: a dark ring, the amber showing round a black pupil.
            b.Color = Pupil;
            b.AddCylinder(centre + new Vector3(0f, 0.02f, -0.19f), 0.09f, 0.02f, 14);
            b.Color = Lantern;
            b.AddCylinder(centre + new Vector3(0f, 0.02f, -0.2f), 0.065f, 0.02f, 14);
            b.Color = Pupil;
            b.AddCylinder(centre + new Vector3(0f, 0.02f, -0.21f), 0.03f, 0.02f, 10);
            // A wide stitched grin.
            b.AddBox(centre + new Vector3(0f, -0.1f, -0.17f), new Vector3(0.2f, 0.018f, 0.03f));
            // The traffic cone hat, stepped from its square foot to the tip, with a white band.
            var brim = centre + new Vector3(0f, 0.17f, 0f);
            b.Color = ConeOrange;
            b.AddBox(brim, new Vector3(0.3f, 0.03f, 0.3f));
            float[] radii = [0.12f, 0.1f, 0.08f, 0.06f, 0.04f, 0.022f];
            for (var i = 0; i < radii.Length; i++)
            {
                b.Color = i == 2 ? ConeWhite : ConeOrange;
                b.AddCylinder(brim + new Vector3(0f, 0.04f + 0.06f * i, 0f), radii[i], 0.06f, 12);
            }
        });
        var upperArm = CharacterMeshes.Build("Nettlewick upper arm", b =>
        {
            b.Color = Moss;
            b.AddCapsule(new Vector3(0f, -0.15f * s, 0f), 0.04f, 0.34f * s, Segments, Rings);
            b.Color = Bark;
            b.AddSphere(new Vector3(0f, -0.29f * s, 0f), 0.05f, Segments, Rings);
        });
        var forearm = CharacterMeshes.Build("Nettlewick forearm", b =>
        {
            // Longer than a person's: the hands hang at the knees.
            b.Color = Moss;
            b.AddCapsule(new Vector3(0f, -0.2f * s, 0f), 0.035f, 0.42f * s, Segments, Rings);
            b.Color = DarkMoss;
            for (var finger = -1; finger <= 1; finger++)
                b.AddBox(new Vector3(0.025f * finger, -0.46f * s, -0.01f), new Vector3(0.018f, 0.16f, 0.018f));
        });
        var thigh = CharacterMeshes.Build("Nettlewick thigh", b =>
        {
            b.Color = Bark;
            b.AddCapsule(new Vector3(0f, -0.2f * s, 0f), 0.05f, 0.46f * s, Segments, Rings);
            b.AddSphere(new Vector3(0f, -0.42f * s, -0.01f), 0.065f, Segments, Rings);
        });
        var shin = CharacterMeshes.Build("Nettlewick shin", b =>
        {
            b.Color = Bark;
            b.AddCapsule(new Vector3(0f, -0.19f * s, 0f), 0.042f, 0.42f * s, Segments, Rings);
            b.Color = DarkMoss;
            b.AddBox(new Vector3(0f, -0.4f * s, -0.08f), new Vector3(0.14f, 0.06f, 0.36f));
        });
        return new CharacterMeshes(pelvis, torso, head, upperArm, forearm, thigh, shin);
    }
}
