/*
 * Turns a size, multiplied by the object's scale per axis and raised to a minimum on each, into
 * one convex box shape; setting the size asks the physics world to rebuild it.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Engine.Physics;

/// <summary>A box centred on the object, <see cref="Size"/> across before scaling.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, Vector3 position, Quaternion rotation, Vector3 scale) =>
        AddConvex(shapes, new ColliderBoxShape(this, Vector3.Max(_size * scale, new Vector3(ShapeSizes.Minimum))), position, rotation, scale);
}
