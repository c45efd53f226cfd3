using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Platform.Animation;

namespace Curbside.Game.Content.Characters;

/// <summary>
/// Builds a character's skeleton under its root (the feet): pivot objects at the joints, each
/// drawing its body part, gathered into the rig the animator turns.
/// </summary>
internal static class CharacterBody
{
    private static readonly Material BodyMaterial = new("Character", Raylib_cs.Color.White);

    /// <summary>
    /// Metres from the camera past which a body part is not drawn, where the City's walkers leave
    /// the street too: eleven calls for a figure a few pixels tall.
    /// </summary>
    public const float DrawDistance = 120f;

    public static CharacterRig Build(SceneObject root, CharacterLook look, CharacterMeshes meshes)
    {
        var s = look.Height;
        var w = look.Girth;
        var hipHeight = 0.88f * s;
        var hips = Bone("Hips", root, new Vector3(0f, hipHeight, 0f), meshes.Pelvis);
        var spine = Bone("Spine", hips, new Vector3(0f, 0.04f * s, 0f), meshes.Torso);
        var head = Bone("Head", spine, new Vector3(0f, 0.56f * s, 0f), meshes.Head);
        var shoulder = 0.19f * w + 0.045f;
        var leftArm = Bone("Left upper arm", spine, new Vector3(-shoulder, 0.5f * s, 0f), meshes.UpperArm);
        var rightArm = Bone("Right upper arm", spine, new Vector3(shoulder, 0.5f * s, 0f), meshes.UpperArm);
        var leftForearm = Bone("Left forearm", leftArm, new Vector3(0f, -0.29f * s, 0f), meshes.Forearm);
        var rightForearm = Bone("Right forearm", rightArm, new Vector3(0f, -0.29f * s, 0f), meshes.Forearm);
        var leftThigh = Bone("Left thigh", hips, new Vector3(-0.095f * w, 0f, 0f), meshes.Thigh);
        var rightThigh = Bone("Right thigh", hips, new Vector3(0.095f * w, 0f, 0f), meshes.Thigh);
        var leftShin = Bone("Left shin", leftThigh, new Vector3(0f, -0.42f * s, 0f), meshes.Shin);
        var rightShin = Bone("Right shin", rightThigh, new Vector3(0f, -0.42f * s, 0f), meshes.Shin);
        return new CharacterRig
        {
            Hips = hips,
            Spine = spine,
            Head = head,
            LeftUpperArm = leftArm,
            RightUpperArm = rightArm,
            LeftForearm = leftForearm,
            RightForearm = rightForearm,
            LeftThigh = leftThigh,
            RightThigh = rightThigh,
            LeftShin = leftShin,
            RightShin = rightShin,
            HipHeight = hipHeight,
        };
    }

    /// <summary>A template of one look whose meshes are made on first use and shared by every copy.</summary>
    public static Template SharedTemplate(string name, CharacterLook look, Func<SceneObject?, CharacterLook, CharacterMeshes, SceneObject> build)
    {
        var meshes = new Lazy<CharacterMeshes>(() => CharacterMeshes.For(look));
        return new Template(name, parent => build(parent, look, meshes.Value));
    }

    /// <summary>The upright capsule a character stands in, its girth widening the radius.</summary>
    public static CapsuleCollider Capsule(SceneObject root, CharacterLook look, float radius)
    {
        var height = 1.75f * look.Height;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = radius * MathF.Max(1f, look.Girth);
        capsule.Height = height;
        capsule.Center = Vector3.UnitY * (height * 0.5f);
        return capsule;
    }

    private static Transform Bone(string name, SceneObject parent, Vector3 position, Mesh mesh)
    {
        var bone = new SceneObject(name, parent);
        bone.Transform.LocalPosition = position;
        SceneParts.AddRenderer(bone, mesh, BodyMaterial).DrawDistance = DrawDistance;
        return bone.Transform;
    }

    private static Transform Bone(string name, Transform parent, Vector3 position, Mesh mesh) =>
        Bone(name, parent.Owner, position, mesh);
}
