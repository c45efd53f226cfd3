using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Triangles as plain data: positions, normals, optional vertex colours and texture coordinates,
/// and three indices per triangle, front faces wound counter-clockwise. A mesh is treated as
/// unchanging once built: the window host uploads it to the GPU on first use and keeps that copy.
/// </summary>
public sealed class Mesh
{
    public Mesh(Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null, Vector2[]? uvs = null, string name = "Mesh")
    {
        if (normals.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} positions but {normals.Length} normals.", nameof(normals));
        if (colors != null && colors.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} positions but {colors.Length} colours.", nameof(colors));
        if (uvs != null && uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} positions but {uvs.Length} texture coordinates.", nameof(uvs));
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, which is not whole triangles.", nameof(indices));
        foreach (var index in indices)
            if ((uint)index >= (uint)positions.Length)
                throw new ArgumentException($"Mesh '{name}' refers to vertex {index} of {positions.Length}.", nameof(indices));

        Name = name;
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        UVs = uvs;
        Bounds = Bounds.FromPoints(positions);
    }

    public string Name { get; }

    public Vector3[] Positions { get; }

    public Vector3[] Normals { get; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Per-vertex colours, multiplied with the material colour; white when absent.</summary>
    public Color[]? Colors { get; }

    public Vector2[]? UVs { get; }

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public Bounds Bounds { get; }

    public int VertexCount => Positions.Length;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>
    /// One mesh holding every part moved by its transform. Normals follow the transform; a mirroring
    /// transform keeps faces pointing outward by reversing their winding.
    /// </summary>
    public static Mesh Merge(IReadOnlyList<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "Merged")
    {
        var vertexCount = 0;
        var indexCount = 0;
        var anyColors = false;
        var allUVs = parts.Count > 0;
        foreach (var (mesh, _) in parts)
        {
            vertexCount += mesh.VertexCount;
            indexCount += mesh.Indices.Length;
            anyColors |= mesh.Colors != null;
            allUVs &= mesh.UVs != null;
        }

        var positions = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var indices = new int[indexCount];
        var colors = anyColors ? new Color[vertexCount] : null;
        var uvs = allUVs ? new Vector2[vertexCount] : null;
        var vertexBase = 0;
        var indexBase = 0;
        foreach (var (mesh, transform) in parts)
        {
            var normalMatrix = NormalMatrix(transform);
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions[vertexBase + i] = Vector3.Transform(mesh.Positions[i], transform);
                normals[vertexBase + i] = SafeNormalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
            }
            if (colors != null)
            {
                if (mesh.Colors != null)
                    mesh.Colors.CopyTo(colors, vertexBase);
                else
                    Array.Fill(colors, Color.White, vertexBase, mesh.VertexCount);
            }
            if (uvs != null)
                mesh.UVs!.CopyTo(uvs, vertexBase);

            var mirrored = transform.GetDeterminant() < 0f;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                indices[indexBase + t] = vertexBase + mesh.Indices[t];
                indices[indexBase + t + 1] = vertexBase + mesh.Indices[mirrored ? t + 2 : t + 1];
                indices[indexBase + t + 2] = vertexBase + mesh.Indices[mirrored ? t + 1 : t + 2];
            }
            vertexBase += mesh.VertexCount;
            indexBase += mesh.Indices.Length;
        }
        return new Mesh(positions, normals, indices, colors, uvs, name);
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    /// <summary>The inverse transpose, so normals stay perpendicular under non-uniform scale.</summary>
    internal static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;

    internal static Vector3 SafeNormalize(Vector3 value)
    {
        var length = value.Length();
        return length > 1e-12f ? value / length : Vector3.UnitY;
    }
}
