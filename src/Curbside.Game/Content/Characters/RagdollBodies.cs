using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.World.Ragdolls;
using Curbside.Platform.Animation;

namespace Curbside.Game.Content.Characters;

/// <summary>
/// Gives a character built from the character meshes what a ragdoll needs: a body and a box the
/// size of its part on every bone (kinematic and switched off until the ragdoll comes on), on the
/// bone layer with one tag, a joint holding each bone to the one above it at its pivot (neck,
/// shoulders, elbows, hips, knees; switched on with the ragdoll), and the controller over them
/// with the hips as the root bone.
/// </summary>
internal static class RagdollBodies
{
    public const string BoneTag = "RagdollBone";

    /// <summary>A body of 75 kg, shared out roughly as a person's is.</summary>
    private const float TorsoMass = 30f;
    private const float PelvisMass = 12f;
    private const float HeadMass = 5f;
    private const float ArmMass = 2.5f;
    private const float LegMass = 5f;
    private const float ThinnestPart = 0.08f;

    /// <summary>How far in degrees each part may swing from the way it hung as the body fell: a loose body, not a broken one.</summary>
    private const float SpineSwing = 35f;
    private const float HeadSwing = 45f;
    private const float LimbSwing = 80f;

    public static RagdollController Add(SceneObject root, CharacterRig rig, bool startAnimated)
    {
        Bone(rig.Hips, PelvisMass);
        Bone(rig.Spine, TorsoMass);
        Bone(rig.Head, HeadMass);
        foreach (var arm in new[] { rig.LeftUpperArm, rig.RightUpperArm, rig.LeftForearm, rig.RightForearm })
            Bone(arm, ArmMass);
        foreach (var leg in new[] { rig.LeftThigh, rig.RightThigh, rig.LeftShin, rig.RightShin })
            Bone(leg, LegMass);
        Join(rig.Spine, SpineSwing);
        Join(rig.Head, HeadSwing);
        foreach (var limb in new[] { rig.LeftUpperArm, rig.RightUpperArm, rig.LeftForearm, rig.RightForearm, rig.LeftThigh, rig.RightThigh, rig.LeftShin, rig.RightShin })
            Join(limb, LimbSwing);
        var ragdoll = root.AddComponent<RagdollController>();
        ragdoll.RootBone = rig.Hips;
        ragdoll.DisableRagdollOnStart = startAnimated;
        return ragdoll;
    }

    private static void Bone(Transform? bone, float mass)
    {
        if (bone?.Owner is not { } owner || owner.GetComponent<MeshRenderer>()?.Mesh is not { } mesh)
            return;
        owner.Tag = BoneTag;
        owner.Layer = RagdollController.BoneLayer;
        var body = owner.AddComponent<Rigidbody>();
        body.Mass = mass;
        body.IsKinematic = true;
        var box = owner.AddComponent<BoxCollider>();
        box.Size = Vector3.Max(mesh.Bounds.Size, new Vector3(ThinnestPart));
        box.Center = mesh.Bounds.Center;
        box.Enabled = false;
    }

    /// <summary>Holds the bone's body to the nearest body above it, at the bone's own pivot.</summary>
    private static void Join(Transform? bone, float swingDegrees)
    {
        if (bone?.Owner.GetComponent<Rigidbody>() is null)
            return;
        var above = bone.Parent;
        while (above != null && above.Owner.GetComponent<Rigidbody>() is null)
            above = above.Parent;
        if (above?.Owner.GetComponent<Rigidbody>() is not { } parentBody)
            return;
        var joint = bone.Owner.AddComponent<BallJoint>();
        joint.ConnectedBody = parentBody;
        joint.SwingLimitDegrees = swingDegrees;
        joint.Enabled = false;
    }
}
