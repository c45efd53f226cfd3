using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Engine.Physics;

/// <summary>
/// Static triangle geometry such as ground and buildings, given as vertices in the object's local
/// space and three indices per triangle. It never moves with a body.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    internal override bool StaticOnly => true;

    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        _vertices = vertices;
        _indices = indices;
        ShapeChanged();
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (_indices.Length < 3)
            return;
        if (_indices.Length % 3 != 0 || Array.Exists(_indices, i => i < 0 || i >= _vertices.Length))
        {
            Log.Warning($"MeshCollider on '{Name}' has broken triangle indices; it collides with nothing.");
            return;
        }
        var placed = new Vector3[_vertices.Length];
        for (var i = 0; i < placed.Length; i++)
            placed[i] = position + Vector3.Transform(Center * scale + _vertices[i] * scale, rotation);
        var mesh = TriangleMesh.Create<Vector3>(placed, _indices, ignoreDegenerated: true);
        var count = mesh.Indices.Length;
        for (var i = 0; i < count; i++)
            shapes.Add(new MeshTriangleShape(this, mesh, i));
    }
}
