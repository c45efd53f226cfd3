using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Merges the static renderers under a root into a few large meshes, one set per material and
/// area of the ground, so a whole district draws in a handful of calls and off-screen areas are
/// still skipped. Asked to, a material with little geometry under the whole root (the lamps of
/// traffic lights) merges into one mesh instead: a call per cell would cost more than drawing its
/// few vertices off-screen. Merged renderers stop drawing themselves; the merged meshes live on new
/// child objects of the root. Geometry is copied at the moment of merging: later changes to a
/// merged renderer do not show.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Side of the square ground cells that batches are kept within, in metres.</summary>
    public const float DefaultCellSize = 96f;

    /// <summary>Merges and returns the batch objects made; an infinite <paramref name="cellSize"/> keeps everything in one cell.</summary>
    /// <param name="sparseVertices">A material with no more vertices than this under the root merges into one batch, whatever the cells.</param>
    public static IReadOnlyList<SceneObject> Combine(SceneObject root, float cellSize = DefaultCellSize, int maxVertices = MeshSplitter.MaxVertices16Bit, int sparseVertices = 0)
    {
        if (!Matrix4x4.Invert(root.Transform.WorldMatrix, out var toRoot))
            toRoot = Matrix4x4.Identity;

        var mergeable = root.GetComponentsInChildren<MeshRenderer>().Where(Mergeable).ToList();
        var sparse = mergeable.GroupBy(renderer => renderer.Material)
            .Where(material => material.Sum(renderer => renderer.Mesh!.VertexCount) <= sparseVertices)
            .Select(material => material.Key)
            .ToHashSet();
        var groups = new Dictionary<(Material Material, int X, int Z), List<MeshRenderer>>();
        foreach (var renderer in mergeable)
        {
            var center = renderer.WorldBounds.Center;
            var key = sparse.Contains(renderer.Material)
                ? (renderer.Material, 0, 0)
                : (renderer.Material, (int)MathF.Floor(center.X / cellSize), (int)MathF.Floor(center.Z / cellSize));
            if (!groups.TryGetValue(key, out var members))
                groups[key] = members = [];
            members.Add(renderer);
        }

        var batches = new List<SceneObject>();
        var parts = new List<(Mesh Mesh, Matrix4x4 Transform)>();
        foreach (var ((material, _, _), members) in groups)
        {
            var vertices = 0;
            foreach (var renderer in members)
            {
                var mesh = renderer.Mesh!;
                if (vertices + mesh.VertexCount > maxVertices && parts.Count > 0)
                {
                    batches.Add(MakeBatch(root, material, parts, batches.Count));
                    vertices = 0;
                }
                parts.Add((mesh, renderer.Transform.WorldMatrix * toRoot));
                vertices += mesh.VertexCount;
                renderer.IsBatched = true;
            }
            if (parts.Count > 0)
                batches.Add(MakeBatch(root, material, parts, batches.Count));
        }
        return batches;
    }

    private static bool Mergeable(MeshRenderer renderer) =>
        renderer.IsStatic && !renderer.IsBatched && !renderer.IsBatchOutput && renderer.Visible && renderer.Enabled && renderer.Mesh != null;

    private static SceneObject MakeBatch(SceneObject root, Material material, List<(Mesh Mesh, Matrix4x4 Transform)> parts, int number)
    {
        var batch = new SceneObject($"Static batch {number} ({material.Name})", root) { Layer = root.Layer };
        var renderer = batch.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Merge(parts, batch.Name);
        renderer.Material = material;
        renderer.IsStatic = true;
        renderer.IsBatchOutput = true;
        parts.Clear();
        return batch;
    }
}
