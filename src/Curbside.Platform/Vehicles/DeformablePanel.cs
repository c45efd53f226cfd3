using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// A body panel that dents: on a hit its renderer's mesh is rebuilt with the vertices near the
/// impact pushed in, never further than <see cref="MaxDeformation"/> from where they were built;
/// <see cref="Restore"/> puts the built mesh back.
/// </summary>
public sealed class DeformablePanel : Component
{
    private MeshRenderer? _renderer;
    private Mesh? _original;
    private Vector3[]? _dented;

    /// <summary>Metres any vertex may be pushed from its built place.</summary>
    public float MaxDeformation { get; set; } = 0.22f;

    /// <summary>The mesh as built, before any dent; null until the panel has a mesh.</summary>
    public Mesh? OriginalMesh => _original ??= Renderer?.Mesh;

    public bool IsDented => _dented != null;

    private MeshRenderer? Renderer => Cached(ref _renderer);

    /// <summary>
    /// Pushes the vertices within <paramref name="radius"/> of a world point along the world
    /// direction, by <paramref name="depth"/> at the point fading to nothing at the radius.
    /// Returns whether any vertex moved.
    /// </summary>
    public bool Dent(Vector3 worldPoint, Vector3 worldDirection, float depth, float radius)
    {
        if (OriginalMesh is not { } original || Renderer is not { } renderer || !(depth > 0f) || !(radius > 0f))
            return false;
        var point = Transform.InverseTransformPoint(worldPoint);
        var push = Transform.InverseTransformDirection(Vector3.Normalize(worldDirection)) / Transform.LossyScale;
        var positions = _dented ?? (Vector3[])original.Positions.Clone();
        var moved = false;
        for (var i = 0; i < positions.Length; i++)
        {
            var distance = Vector3.Distance(original.Positions[i], point);
            if (distance >= radius)
                continue;
            var falloff = 1f - distance / radius;
            var target = positions[i] + push * (depth * falloff * falloff);
            var offset = target - original.Positions[i];
            if (offset.Length() > MaxDeformation)
                target = original.Positions[i] + Vector3.Normalize(offset) * MaxDeformation;
            moved |= target != positions[i];
            positions[i] = target;
        }
        if (!moved)
            return false;
        _dented = positions;
        renderer.Mesh = new Mesh(positions, original.Normals, original.Indices, original.Colors, original.UVs, original.Name);
        return true;
    }

    public void Restore()
    {
        if (_dented == null || Renderer is not { } renderer)
            return;
        _dented = null;
        renderer.Mesh = _original;
    }
}
