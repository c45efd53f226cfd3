using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// The GPU copies of plain meshes, uploaded on first draw. A copy not drawn for a while (its
/// scene was unloaded, its object destroyed) is freed. Window host only: it calls GL.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _idle = [];

    /// <summary>The uploaded parts of a mesh (one unless it exceeds 16-bit indices).</summary>
    public Raylib_cs.Mesh[] Get(Mesh mesh, int frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry(Upload(mesh));
            _entries.Add(mesh, entry);
        }
        entry.LastUsedFrame = frame;
        return entry.Parts;
    }

    /// <summary>Marks an uploaded mesh as still wanted though it was off screen this frame.</summary>
    public void KeepAlive(Mesh mesh, int frame)
    {
        if (_entries.TryGetValue(mesh, out var entry))
            entry.LastUsedFrame = frame;
    }

    /// <summary>Frees the copies not drawn in the last <paramref name="idleFrames"/> frames.</summary>
    public void FreeIdle(int frame, int idleFrames)
    {
        foreach (var (mesh, entry) in _entries)
            if (frame - entry.LastUsedFrame > idleFrames)
                _idle.Add(mesh);
        foreach (var mesh in _idle)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Unload(entry);
        _entries.Clear();
    }

    private static Raylib_cs.Mesh[] Upload(Mesh mesh)
    {
        var pieces = MeshSplitter.Split(mesh);
        var parts = new Raylib_cs.Mesh[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            parts[i] = UploadPart(pieces[i]);
        return parts;
    }

    private static Raylib_cs.Mesh UploadPart(Mesh mesh)
    {
        var gpu = new Raylib_cs.Mesh(mesh.VertexCount, mesh.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        mesh.Positions.CopyTo(gpu.VerticesAs<Vector3>());
        mesh.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        var colors = gpu.ColorsAs<Color>();
        if (mesh.Colors != null)
            mesh.Colors.CopyTo(colors);
        else
            colors.Fill(Color.White);
        var uvs = gpu.TexCoordsAs<Vector2>();
        if (mesh.UVs != null)
            mesh.UVs.CopyTo(uvs);
        else
            uvs.Clear();
        var indices = gpu.IndicesAs<ushort>();
        for (var i = 0; i < mesh.Indices.Length; i++)
            indices[i] = (ushort)mesh.Indices[i];
        Raylib.UploadMesh(ref gpu, false);

        // The GPU has the data now and the plain mesh keeps its own copy.
        FreeCpuCopy(ref gpu.Vertices);
        FreeCpuCopy(ref gpu.Normals);
        FreeCpuCopy(ref gpu.TexCoords);
        Raylib.MemFree(gpu.Colors);
        gpu.Colors = null;
        Raylib.MemFree(gpu.Indices);
        gpu.Indices = null;
        return gpu;
    }

    private static void FreeCpuCopy(ref float* data)
    {
        Raylib.MemFree(data);
        data = null;
    }

    private static void Unload(Entry entry)
    {
        foreach (var part in entry.Parts)
            Raylib.UnloadMesh(part);
    }

    private sealed class Entry(Raylib_cs.Mesh[] parts)
    {
        public Raylib_cs.Mesh[] Parts { get; } = parts;

        public int LastUsedFrame { get; set; }
    }
}
