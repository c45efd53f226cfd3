using System.Numerics;
using Curbside.Engine.Rendering;

namespace Curbside.Game.Content.City.Geometry;

/// <summary>
/// Flat surfaces drawn as slabs reaching down below every other ground layer, so the small steps
/// between roads, lots and lawn never open a crack onto the sky at low viewing angles.
/// </summary>
internal static class Slabs
{
    private const float Bottom = -0.25f;

    /// <summary>A slab whose top face, <paramref name="width"/> by <paramref name="depth"/>, is centred on <paramref name="top"/> (in the piece's own space, the piece standing at <paramref name="level"/>).</summary>
    public static MeshBuilder AddSlab(this MeshBuilder builder, Vector3 top, float width, float depth, float level)
    {
        float height = level + top.Y - Bottom;
        return builder.AddBox(top - Vector3.UnitY * (height * 0.5f), new Vector3(width, height, depth));
    }
}
