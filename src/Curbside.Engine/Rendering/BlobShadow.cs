using System.Numerics;
using Curbside.Engine.Core;
using Raylib_cs;

namespace Curbside.Engine.Rendering;

/// <summary>
/// A soft dark patch on the ground under something that stands or drives on it: one shared disc,
/// darkest in the middle and fading out at the rim, stretched to the footprint. Far cheaper than
/// real shadows, and enough to set cars, people and props down on the street.
/// </summary>
public static class BlobShadow
{
    /// <summary>Height over the object's ground the patch floats at, clear of the road surface.</summary>
    public const float Lift = 0.03f;

    /// <summary>Metres from the camera past which a shadow is not drawn: further off it is a faint smudge of a few pixels.</summary>
    public const float DrawDistance = 40f;

    private const int Segments = 20;
    private const byte CoreAlpha = 175;

    /// <summary>Drawn over the ground after everything solid, unlit and blended; shared by every shadow and never changed.</summary>
    public static readonly Material Material = new("Blob shadow", Color.Black) { Unlit = true, Overlay = true };

    private static readonly Mesh Disc = BuildDisc();

    /// <summary>Puts a patch of <paramref name="width"/> by <paramref name="length"/> metres under <paramref name="parent"/>'s origin (its ground), moving with it.</summary>
    public static void Add(SceneObject parent, float width, float length)
    {
        var patch = new SceneObject("Shadow", parent);
        patch.Transform.LocalPosition = new Vector3(0f, Lift, 0f);
        // A little wider than the footprint, so the soft rim shows round it.
        patch.Transform.LocalScale = new Vector3(width * 0.6f, 1f, length * 0.56f);
        var renderer = patch.AddComponent<MeshRenderer>();
        renderer.Mesh = Disc;
        renderer.Material = Material;
        renderer.DrawDistance = DrawDistance;
    }

    /// <summary>A unit disc, a little squared so a car's patch follows its corners.</summary>
    private static Mesh BuildDisc()
    {
        var builder = new MeshBuilder { Color = new Color((byte)0, (byte)0, (byte)0, CoreAlpha) };
        var centre = builder.AddVertex(Vector3.Zero, Vector3.UnitY);
        var inner = new int[Segments + 1];
        var outer = new int[Segments + 1];
        for (var i = 0; i <= Segments; i++)
        {
            var angle = MathF.Tau * i / Segments;
            var (x, z) = (Squared(MathF.Cos(angle)), Squared(MathF.Sin(angle)));
            builder.Color = new Color((byte)0, (byte)0, (byte)0, CoreAlpha);
            inner[i] = builder.AddVertex(new Vector3(x * 0.6f, 0f, z * 0.6f), Vector3.UnitY);
            builder.Color = new Color((byte)0, (byte)0, (byte)0, (byte)0);
            outer[i] = builder.AddVertex(new Vector3(x * 1.1f, 0f, z * 1.1f), Vector3.UnitY);
        }
        for (var i = 0; i < Segments; i++)
        {
            builder.AddTriangle(centre, inner[i], inner[i + 1]);
            builder.AddTriangle(inner[i], outer[i], outer[i + 1]);
            builder.AddTriangle(inner[i], outer[i + 1], inner[i + 1]);
        }
        return builder.Build("Blob shadow");
    }

    private static float Squared(float value) => MathF.Sign(value) * MathF.Pow(MathF.Abs(value), 0.7f);
}
