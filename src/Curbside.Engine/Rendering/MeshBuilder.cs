using System.Numerics;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>. Shapes are added through the
/// <see cref="MeshShapes"/> extensions; each lands moved by <see cref="Transform"/> and painted
/// in <see cref="Color"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;

    /// <summary>Applied to every vertex added from now on.</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalMatrix = Mesh.NormalMatrix(value);
        }
    }

    /// <summary>Vertex colour of every vertex added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => _positions.Count;

    /// <summary>Adds a vertex given in shape space; returns its index for <see cref="AddTriangle"/>.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        _positions.Add(Vector3.Transform(position, _transform));
        _normals.Add(Mesh.SafeNormalize(Vector3.TransformNormal(normal, _normalMatrix)));
        _colors.Add(Color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle whose front is the side its vertex normals point to, whatever order the
    /// indices come in; degenerate triangles are kept as given.
    /// </summary>
    public void AddTriangle(int a, int b, int c)
    {
        var facing = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
        var normals = _normals[a] + _normals[b] + _normals[c];
        _indices.Add(a);
        if (Vector3.Dot(facing, normals) < 0f)
        {
            _indices.Add(c);
            _indices.Add(b);
        }
        else
        {
            _indices.Add(b);
            _indices.Add(c);
        }
    }

    /// <summary>A flat quad facing <paramref name="normal"/>, corners in order around its edge.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var ia = AddVertex(a, normal, new Vector2(0f, 0f));
        var ib = AddVertex(b, normal, new Vector2(1f, 0f));
        var ic = AddVertex(c, normal, new Vector2(1f, 1f));
        var id = AddVertex(d, normal, new Vector2(0f, 1f));
        AddTriangle(ia, ib, ic);
        AddTriangle(ia, ic, id);
    }

    /// <summary>
    /// Darkens or lightens the colours of the vertices from <paramref name="from"/> on by the
    /// factor <paramref name="factorAt"/> gives for each vertex's position (as added, transform
    /// applied); alpha stays. Light baked into the mesh: corners, ground contact, eaves.
    /// </summary>
    public void Shade(int from, Func<Vector3, float> factorAt)
    {
        for (var i = Math.Max(from, 0); i < _colors.Count; i++)
        {
            var factor = factorAt(_positions[i]);
            var c = _colors[i];
            _colors[i] = new Color(Scale(c.R, factor), Scale(c.G, factor), Scale(c.B, factor), c.A);
        }
    }

    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp(channel * factor + 0.5f, 0f, 255f);

    public Mesh Build(string name = "Mesh") =>
        new([.. _positions], [.. _normals], [.. _indices], [.. _colors], [.. _uvs], name);
}
