/*
 * Checks the operations that rebuild or validate mesh data: merging parts under transforms,
 * refusing bad indices, splitting by vertex count and transforming bounds. MeshChecks supplies the
 * volume and winding measures, which show lost or flipped triangles without comparing vertices one
 * by one. Bounds are rounded before exact comparison, since turns leave small floating-point
 * errors.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Curbside.Engine.Tests.Rendering;

public class MeshTests
{
    [Fact]
    public void Merge_moves_each_part_and_keeps_its_triangles_its_own()
    {
        var box = MeshShapes.Box(Vector3.One, Color.Red);
        var plain = new Mesh(box.Positions, box.Normals, box.Indices, name: "Uncoloured");
        var turn = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 5f, 0f);

        var merged = Mesh.Merge([(box, Matrix4x4.CreateTranslation(-5f, 0f, 0f)), (plain, turn)]);

        Assert.Equal(box.VertexCount * 2, merged.VertexCount);
        Assert.Equal(box.TriangleCount * 2, merged.TriangleCount);
        // The first box covers x from -5.5 to -4.5 and the second y from 4.5 to 5.5, so together
        // they span these corners.
        Assert.Equal(new Bounds(new Vector3(-5.5f, -0.5f, -0.5f), new Vector3(0.5f, 5.5f, 0.5f)), Round(merged.Bounds));
        Assert.Equal(Color.Red, merged.Colors![0]);
        // A part without colours has to be filled with white when another part has them, so that
        // each merged vertex has a colour.
        Assert.Equal(Color.White, merged.Colors![^1]);
        Assert.True(MeshChecks.IsClosed(merged));
        Assert.Equal(2f, MeshChecks.Volume(merged), 3);
        Assert.Equal(0, MeshChecks.MisWoundTriangles(merged));
    }

    /// <summary>
    /// The rows mirror one axis, mirror and stretch one, and scale unevenly without mirroring. An
    /// odd number of negative factors reverses winding, so the merge has to turn those triangles
    /// back.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(1f, 1f, -3f)]
    [InlineData(2f, 0.5f, 1f)]
    public void Merge_under_mirroring_or_uneven_scale_keeps_faces_outward(float x, float y, float z)
    {
        var sphere = MeshShapes.Sphere(1f, 24, 16);

        var merged = Mesh.Merge([(sphere, Matrix4x4.CreateScale(x, y, z))]);

        Assert.Equal(0, MeshChecks.MisWoundTriangles(merged));
        Assert.True(MeshChecks.Volume(merged) > 0f);
        // Volume scales by the size of the product of the factors: 1 * 1 * -3 makes it three times
        // as large, still positive.
        Assert.Equal(MathF.Abs(x * y * z) * MeshChecks.Volume(sphere), MeshChecks.Volume(merged), 2);
    }

    /// <summary>
    /// There are three positions, so valid indices are 0 to 2. The rows cover a count not divisible
    /// by three, an index one past the end and a negative one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, "whole triangles")]
    [InlineData(new[] { 0, 1, 3 }, "vertex 3")]
    [InlineData(new[] { 0, -1, 2 }, "vertex -1")]
    public void Bad_indices_are_refused_with_the_reason(int[] indices, string reason)
    {
        var positions = new Vector3[3];
        var error = Assert.Throws<ArgumentException>(() => new Mesh(positions, new Vector3[3], indices));

        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void Splitting_keeps_every_triangle_and_keeps_parts_under_the_limit()
    {
        var sphere = MeshShapes.Sphere(1f, 64, 48);

        var parts = MeshSplitter.Split(sphere, 1000);

        Assert.True(parts.Length > 1);
        Assert.All(parts, part => Assert.InRange(part.VertexCount, 3, 1000));
        Assert.Equal(sphere.TriangleCount, parts.Sum(part => part.TriangleCount));
        // The parts are open surfaces, yet their signed volumes still add up to the sphere's,
        // because the sum runs over the same triangles measured from the same origin.
        Assert.Equal(MeshChecks.Volume(sphere), parts.Sum(MeshChecks.Volume), 3);
        // A mesh that fits the default limit comes back as the same instance, not a copy.
        Assert.Same(sphere, Assert.Single(MeshSplitter.Split(sphere)));
    }

    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(45f, 1.41421f, 1f)]
    [InlineData(90f, 1f, 1f)]
    public void Bounds_after_a_turn_hold_every_turned_corner(float degrees, float expectedX, float expectedY)
    {
        var box = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
        // The left matrix applies first, so the box turns about its own centre and then moves. In
        // the other order, 90 degrees would carry the centre to z = -3.
        var turn = Matrix4x4.CreateRotationY(degrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(3f, 0f, 0f);

        var turned = box.Transformed(turn);

        Assert.Equal(new Vector3(3f, 0f, 0f), Round(turned.Center));
        // At 45 degrees a unit square's corners reach 0.707 to each side, which gives a width of
        // 1.414; the height does not change.
        Assert.Equal(expectedX, turned.Size.X, 3);
        Assert.Equal(expectedY, turned.Size.Y, 3);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));

    private static Bounds Round(Bounds b) => new(Round(b.Min), Round(b.Max));
}
