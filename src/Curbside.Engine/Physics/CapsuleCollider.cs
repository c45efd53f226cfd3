/*
 * Turns a radius and full height into one convex capsule shape, rebuilt through the physics world
 * whenever either is set.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Engine.Physics;

/// <summary>A capsule standing along the object's Y axis; <see cref="Height"/> includes both round ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var radius = MathF.Max(_radius * MathF.Max(scale.X, scale.Z), ShapeSizes.Minimum);
        // Jitter's length leaves out the round ends: the defaults at scale 1 give 2 - 2 * 0.5 = 1.
        // A height below the diameter gives 0, leaving a ball.
        var straight = MathF.Max(_height * scale.Y - 2f * radius, 0f);
        AddConvex(shapes, new ColliderCapsuleShape(this, radius, straight), position, rotation, scale);
    }
}
