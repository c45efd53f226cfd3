/*
 * Supplies a sphere as the collider's shape; setting the radius stores it and reports the change
 * through ShapeChanged.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Curbside.Engine.Physics;

/// <summary>A ball of <see cref="Radius"/>, scaled by the object's largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// Radius 0.5 at scale (1,3,2) gives 1.5; a zero or negative product is raised to the minimum.
    /// </summary>
    internal override void BuildShapes(List<RigidBodyShape> shapes, Vector3 position, Quaternion rotation, Vector3 scale) =>
        AddConvex(shapes, new ColliderSphereShape(this, MathF.Max(_radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), ShapeSizes.Minimum)), position, rotation, scale);
}
