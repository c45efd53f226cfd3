using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Engine.Tests.Rendering;

/// <summary>Geometric facts about a mesh that hold only when its triangles are built and wound right.</summary>
internal static class MeshChecks
{
    /// <summary>Signed volume by the divergence theorem: positive only when a closed mesh's faces point outward.</summary>
    public static float Volume(Mesh mesh)
    {
        var volume = 0.0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
        }
        return (float)volume;
    }

    /// <summary>Every edge, matched by position, is crossed once each way: the surface is watertight and consistently wound.</summary>
    public static bool IsClosed(Mesh mesh)
    {
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            if (Vector3.Cross(b - a, c - a).LengthSquared() < 1e-12f)
                continue;
            foreach (var (from, to) in new[] { (a, b), (b, c), (c, a) })
            {
                var key = (Round(from), Round(to));
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        }
        foreach (var ((from, to), count) in edges)
            if (edges.GetValueOrDefault((to, from)) != count)
                return false;
        return true;
    }

    /// <summary>Triangles whose winding disagrees with the normals stored at their corners.</summary>
    public static int MisWoundTriangles(Mesh mesh)
    {
        var wrong = 0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var facing = Vector3.Cross(b - a, c - a);
            var normals = mesh.Normals[mesh.Indices[t]] + mesh.Normals[mesh.Indices[t + 1]] + mesh.Normals[mesh.Indices[t + 2]];
            if (facing.LengthSquared() > 1e-12f && Vector3.Dot(facing, normals) <= 0f)
                wrong++;
        }
        return wrong;
    }

    private static (Vector3, Vector3, Vector3) Corners(Mesh mesh, int t) =>
        (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
