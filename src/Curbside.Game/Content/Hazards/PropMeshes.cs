/*
 * Models the street props from boxes, cylinders and spheres, and hands out a whole and a
 * knocked-over mesh for each kind. Every shape is described once, standing upright on the ground
 * at the origin; Pair runs that description twice, the second time through a tipping transform, so
 * a change to a shape reaches both models. Of returns the finished pairs, which callers share and
 * must not alter.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Game.Content.Hazards;

/// <summary>
/// The breakable street props, each whole and knocked over: a traffic cone, a wheelie bin, a fire
/// hydrant and a striped road barrier. The broken model is the whole one tipped onto the ground,
/// with what fell out or off beside it. Built once and shared by every prop of a kind.
/// </summary>
internal static class PropMeshes
{
    /// <summary>
    /// Must match the number of pairs in All: a larger value makes Of index past the end, a smaller
    /// one leaves the last kinds unreachable.
    /// </summary>
    public const int KindCount = 4;

    private static readonly Color ConeOrange = new(240, 110, 20, 255);
    private static readonly Color ConeWhite = new(240, 240, 236, 255);
    private static readonly Color BinGreen = new(46, 110, 60, 255);
    private static readonly Color BinLid = new(30, 74, 40, 255);
    private static readonly Color BagBlack = new(28, 28, 30, 255);
    private static readonly Color HydrantRed = new(200, 30, 28, 255);
    private static readonly Color HydrantCap = new(230, 200, 60, 255);
    private static readonly Color BarrierRed = new(210, 40, 36, 255);
    private static readonly Color BarrierWhite = new(236, 236, 232, 255);
    private static readonly Color LegGrey = new(90, 92, 96, 255);

    /// <summary>
    /// The first call to Of builds all the pairs together. Each lieHeight is roughly half the
    /// prop's thickness when lying down, as with the bin, whose body is 0.66 deep and is raised by
    /// 0.33.
    /// </summary>
    private static readonly Lazy<(Mesh Whole, Mesh Broken)[]> All = new(() =>
    [
        Pair("Cone", Cone, lieHeight: 0.17f),
        Pair("Bin", Bin, lieHeight: 0.33f, Bag),
        Pair("Hydrant", Hydrant, lieHeight: 0.16f),
        Pair("Barrier", Barrier, lieHeight: 0.06f),
    ]);

    /// <summary>Half the footprint of the biggest prop, for the size of the trigger that breaks it.</summary>
    public const float Reach = 0.8f;

    /// <summary>
    /// Wraps round, so a running count can be passed as the kind: 0 to 3 give cone, bin, hydrant
    /// and barrier, and 4 is a cone again. A negative kind can give a negative index and throw.
    /// </summary>
    public static (Mesh Whole, Mesh Broken) Of(int kind) => All.Value[kind % KindCount];

    private static (Mesh, Mesh) Pair(string name, Action<MeshBuilder> shape, float lieHeight, Action<MeshBuilder>? spill = null)
    {
        var whole = new MeshBuilder();
        shape(whole);
        // Turns first, then lifts: height becomes distance along +Z, so the middle of the bin's
        // body moves from (0, 0.47, 0) to (0, 0.33, 0.37). In the other order the lift would be
        // turned as well and push the prop sideways instead of up.
        var broken = new MeshBuilder { Transform = Matrix4x4.CreateRotationX(MathF.PI * 0.5f) * Matrix4x4.CreateTranslation(0f, lieHeight, -0.1f) };
        shape(broken);
        if (spill != null)
        {
            // Spilled things are placed directly in the prop's ground frame, so the tipping must
            // be undone before they are added.
            broken.Transform = Matrix4x4.Identity;
            spill(broken);
        }
        return (whole.Build(name), broken.Build(name + " knocked over"));
    }

    private static void Cone(MeshBuilder b)
    {
        b.Color = ConeOrange;
        b.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.04f, 0.4f));
        // The sections stack without gaps: base to 0.04, then cylinders to 0.30, 0.42 and 0.58.
        b.AddCylinder(new Vector3(0f, 0.17f, 0f), 0.15f, 0.26f, 10);
        b.Color = ConeWhite;
        b.AddCylinder(new Vector3(0f, 0.36f, 0f), 0.1f, 0.12f, 10);
        b.Color = ConeOrange;
        b.AddCylinder(new Vector3(0f, 0.5f, 0f), 0.06f, 0.16f, 10);
    }

    private static void Bin(MeshBuilder b)
    {
        b.Color = BinGreen;
        b.AddBox(new Vector3(0f, 0.47f, 0f), new Vector3(0.58f, 0.94f, 0.66f));
        b.Color = BinLid;
        b.AddBox(new Vector3(0f, 0.97f, 0f), new Vector3(0.62f, 0.06f, 0.7f));
    }

    private static void Bag(MeshBuilder b)
    {
        b.Color = BagBlack;
        b.AddSphere(new Vector3(0.15f, 0.2f, -1.3f), 0.22f, 8, 6);
        b.AddSphere(new Vector3(-0.3f, 0.15f, -1.6f), 0.16f, 8, 6);
    }

    private static void Hydrant(MeshBuilder b)
    {
        b.Color = HydrantRed;
        b.AddCylinder(new Vector3(0f, 0.05f, 0f), 0.2f, 0.1f, 10);
        b.AddCylinder(new Vector3(0f, 0.38f, 0f), 0.14f, 0.56f, 10);
        b.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(0.44f, 0.1f, 0.1f));
        b.Color = HydrantCap;
        b.AddSphere(new Vector3(0f, 0.68f, 0f), 0.14f, 10, 6);
    }

    private static void Barrier(MeshBuilder b)
    {
        b.Color = LegGrey;
        b.AddBox(new Vector3(-0.6f, 0.45f, 0f), new Vector3(0.06f, 0.9f, 0.06f));
        b.AddBox(new Vector3(0.6f, 0.45f, 0f), new Vector3(0.06f, 0.9f, 0.06f));
        b.AddBox(new Vector3(-0.6f, 0.02f, 0f), new Vector3(0.1f, 0.04f, 0.5f));
        b.AddBox(new Vector3(0.6f, 0.02f, 0f), new Vector3(0.1f, 0.04f, 0.5f));
        for (var i = 0; i < 5; i++)
        {
            b.Color = i % 2 == 0 ? BarrierRed : BarrierWhite;
            // Five stripes of 0.28 make a board 1.4 wide, from -0.7 to 0.7; the odd count puts red
            // at both ends.
            b.AddBox(new Vector3(-0.56f + 0.28f * i, 0.75f, 0f), new Vector3(0.28f, 0.24f, 0.04f));
        }
    }
}
