using System.Numerics;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Audio;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content;

/// <summary>The small building steps every scene builder repeats: a drawn mesh, a solid box, a placed sound, a shaded colour.</summary>
internal static class SceneParts
{
    public static MeshRenderer AddRenderer(SceneObject target, Mesh mesh, Material material, bool isStatic = false)
    {
        var renderer = target.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.IsStatic = isStatic;
        return renderer;
    }

    /// <summary>A drawn piece on its own child object at <paramref name="localPosition"/>.</summary>
    public static SceneObject AddPiece(SceneObject parent, string name, Vector3 localPosition, Mesh mesh, Material material, bool isStatic = false)
    {
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = localPosition;
        AddRenderer(piece, mesh, material, isStatic);
        return piece;
    }

    /// <summary>A solid box on its own child object, centred at <paramref name="centre"/>.</summary>
    public static void AddBoxCollider(SceneObject parent, string name, Vector3 centre, Vector3 size)
    {
        var solid = new SceneObject(name, parent);
        solid.Transform.LocalPosition = centre;
        solid.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>A sound on its own child object, heard within <paramref name="maxDistance"/> metres.</summary>
    public static SoundPlayer AddSound(SceneObject parent, string name, Vector3 localPosition, AudioClip clip, float maxDistance)
    {
        var holder = new SceneObject(name, parent);
        holder.Transform.LocalPosition = localPosition;
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Spatial = true;
        source.MaxDistance = maxDistance;
        return holder.AddComponent<SoundPlayer>();
    }

    /// <summary>The colour darkened (below 1) or lightened by a factor, alpha kept.</summary>
    public static Color Shade(Color color, float factor) =>
        new((byte)Math.Clamp(color.R * factor, 0f, 255f), (byte)Math.Clamp(color.G * factor, 0f, 255f), (byte)Math.Clamp(color.B * factor, 0f, 255f), color.A);
}
