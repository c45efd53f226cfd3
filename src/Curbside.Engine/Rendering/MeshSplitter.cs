/*
 * Walks a large mesh's triangles in order and copies them into the current part, closing it when
 * the next triangle's new vertices would not fit. A map from source index to part index lets
 * triangles within a part share vertices; a vertex used by several parts is copied into each.
 * Flush turns the collected lists into a mesh and empties them, map included, for the next part.
 */
using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Cuts a mesh into parts of at most a given vertex count, whole triangles each, so every part
/// fits 16-bit indices on the GPU.
/// </summary>
internal static class MeshSplitter
{
    /// <summary>
    /// Indices then run to 65534 at most, which fits in 16 bits.
    /// </summary>
    public const int MaxVertices16Bit = 65535;

    public static Mesh[] Split(Mesh mesh, int maxVertices = MaxVertices16Bit)
    {
        if (maxVertices < 3)
            throw new ArgumentOutOfRangeException(nameof(maxVertices), maxVertices, "A part needs room for a triangle.");
        // A mesh that already fits is returned as the same instance, not a copy.
        if (mesh.VertexCount <= maxVertices)
            return [mesh];

        var parts = new List<Mesh>();
        var remap = new Dictionary<int, int>();
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Counted before anything is added, so a triangle is never cut between parts. A new
            // vertex repeated within one triangle counts twice, which can only close a part early.
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(mesh.Indices[t + k]))
                    fresh++;
            // With a limit of 4, triangles (0, 1, 2) and (2, 1, 3) fill a part. Then (3, 4, 5)
            // needs two more, so it starts a new part, where vertex 3 is copied again as 0.
            if (positions.Count + fresh > maxVertices)
                Flush();
            for (var k = 0; k < 3; k++)
            {
                var source = mesh.Indices[t + k];
                if (!remap.TryGetValue(source, out var target))
                {
                    target = positions.Count;
                    remap[source] = target;
                    positions.Add(mesh.Positions[source]);
                    normals.Add(mesh.Normals[source]);
                    if (mesh.Colors != null)
                        colors.Add(mesh.Colors[source]);
                    if (mesh.UVs != null)
                        uvs.Add(mesh.UVs[source]);
                }
                indices.Add(target);
            }
        }
        // The loop closes a part only when another triangle needs room, so the last one is still
        // open here.
        Flush();
        return [.. parts];

        void Flush()
        {
            // A mesh over the limit but without triangles therefore gives an empty array.
            if (indices.Count == 0)
                return;
            // The spreads copy the lists into new arrays, so clearing the lists below leaves the
            // finished part intact.
            parts.Add(new Mesh([.. positions], [.. normals], [.. indices],
                mesh.Colors != null ? [.. colors] : null, mesh.UVs != null ? [.. uvs] : null, $"{mesh.Name} part {parts.Count + 1}"));
            remap.Clear();
            positions.Clear();
            normals.Clear();
            colors.Clear();
            uvs.Clear();
            indices.Clear();
        }
    }
}
