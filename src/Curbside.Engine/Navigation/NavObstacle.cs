using System.Numerics;
using Curbside.Engine.Core;

namespace Curbside.Engine.Navigation;

/// <summary>
/// Something standing on the walkable area that can move away again, such as a parked car:
/// agents plan their way round its box (seen from above) while it is switched on. Unlike the
/// surface's own obstacles it is not baked in, so a way asked for after it leaves goes straight.
/// </summary>
public sealed class NavObstacle : Component
{
    private NavSurface? _surface;

    /// <summary>The box's size in the object's space; only its width (X) and length (Z) count.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 Center { get; set; }

    /// <summary>Room kept free around the box, about a walker's radius.</summary>
    public float Margin { get; set; } = 0.35f;

    internal NavFootprint Footprint
    {
        get
        {
            var world = Transform.WorldMatrix;
            var centre = Vector3.Transform(Center, world);
            var axisX = Flat(Vector3.TransformNormal(Vector3.UnitX, world), out var scaleX);
            var axisZ = Flat(Vector3.TransformNormal(Vector3.UnitZ, world), out var scaleZ);
            return new NavFootprint(new Vector2(centre.X, centre.Z), axisX, axisZ, Size.X * 0.5f * scaleX + Margin, Size.Z * 0.5f * scaleZ + Margin);
        }
    }

    protected internal override void OnEnabled()
    {
        _surface = NavSurface.Of(SceneObject.Scene);
        _surface?.AddStanding(this);
    }

    protected internal override void OnDisabled() => _surface?.RemoveStanding(this);

    private static Vector2 Flat(Vector3 axis, out float length)
    {
        var flat = new Vector2(axis.X, axis.Z);
        length = flat.Length();
        return length > 1e-5f ? flat / length : Vector2.UnitX;
    }
}
