using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>Makes the scene objects a layout is built from: static drawn pieces and solid boxes, grouped under the root.</summary>
internal sealed class CityPieces(SceneObject root, Material painted, Material water)
{
    private readonly Dictionary<string, SceneObject> _groups = new(StringComparer.Ordinal);

    public SceneObject Root { get; } = root;

    /// <summary>Vertex-coloured, lit: nearly everything in the city shares it so batches stay few.</summary>
    public Material Painted { get; } = painted;

    public Material Water { get; } = water;

    public SceneObject Group(string name)
    {
        if (!_groups.TryGetValue(name, out var group))
            _groups[name] = group = new SceneObject(name, Root);
        return group;
    }

    /// <summary>A piece that is only drawn, never collided with.</summary>
    public SceneObject Visual(string group, Vector3 position, Mesh mesh, Material? material = null)
    {
        var piece = new SceneObject(mesh.Name, Group(group));
        piece.Transform.LocalPosition = position;
        SceneParts.AddRenderer(piece, mesh, material ?? Painted, isStatic: true);
        return piece;
    }

    /// <summary>A static box collider of <paramref name="size"/> at <paramref name="centre"/>, drawn with <paramref name="mesh"/> (built around the centre) when given.</summary>
    public SceneObject Solid(string group, string name, Vector3 centre, Vector3 size, Mesh? mesh = null, Quaternion? rotation = null)
    {
        var piece = new SceneObject(name, Group(group));
        piece.Transform.LocalPosition = centre;
        if (rotation is { } turn)
            piece.Transform.LocalRotation = turn;
        piece.AddComponent<BoxCollider>().Size = size;
        if (mesh != null)
            SceneParts.AddRenderer(piece, mesh, Painted, isStatic: true);
        return piece;
    }
}
